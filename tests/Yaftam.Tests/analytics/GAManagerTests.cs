/*
 * Checks which analytics events the static GAManager calls produce. The tests call the facade and
 * compare the fixture's recorded events with the complete expected list, so an extra, missing or
 * reordered event fails them. The last test enters a world of its own to cover the case without a
 * client.
 */
using Yaftam.Platform.Bridges;
using Yaftam.Platform.Testing;
using Yaftam.Services.Analytics;
using Yaftam.Tests.Economy;

namespace Yaftam.Tests.Analytics;

/// <summary>The analytics facade turns the game's own events into calls on the world's analytics client.</summary>
public sealed class GAManagerTests : EconomyFixture
{
    /// <summary>
    /// Each row pairs an event with the flow, currency and item type expected from it. The amount 3
    /// and the id "Item" are the same in all rows and must come through unchanged.
    /// </summary>
    [Theory]
    [InlineData(GA_EventResource.DecCoinForTime, AnalyticsFlow.Sink, "coin", "PowerUp")]
    [InlineData(GA_EventResource.IncHeartInMain, AnalyticsFlow.Source, "Heart", "MainHeart")]
    [InlineData(GA_EventResource.DecHeartInPenalty, AnalyticsFlow.Sink, "Heart", "Penalty")]
    [InlineData(GA_EventResource.IncCoinByWinVostrix, AnalyticsFlow.Source, "coin", "Reward")]
    [InlineData(GA_EventResource.PowerUpSelectedInc, AnalyticsFlow.Source, "CompassPowerUp", "PowerUp")]
    [InlineData(GA_EventResource.PowerUpSelectedDec, AnalyticsFlow.Sink, "PowerUpSelected", "PowerUp")]
    [InlineData(GA_EventResource.BoosterCameraInc, AnalyticsFlow.Source, "BoosterCamera", "Booster")]
    public void A_resource_event_goes_out_with_its_flow_currency_and_item_type(GA_EventResource model, AnalyticsFlow flow, string currency, string itemType)
    {
        GAManager.GA_AddResource(model, 3, "Item");
        Assert.Equal([AnalyticsEvent.Resource(flow, currency, 3, itemType, "Item")], Analytics.Events);
    }

    /// <summary>
    /// C# lets any int be cast to an enum, so such a value can reach the facade. It must be dropped
    /// without an exception or a half-filled event.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(16)]
    public void A_resource_value_outside_the_table_sends_nothing(int model)
    {
        GAManager.GA_AddResource((GA_EventResource)model, 3, "Item");
        Assert.Empty(Analytics.Events);
    }

    [Theory]
    [InlineData(GA_EventsProgressionVostrix.Start, ProgressionStatus.Start)]
    [InlineData(GA_EventsProgressionVostrix.Fail, ProgressionStatus.Fail)]
    [InlineData(GA_EventsProgressionVostrix.Complete, ProgressionStatus.Complete)]
    public void A_task_progression_maps_to_the_client_status(GA_EventsProgressionVostrix model, ProgressionStatus status)
    {
        GAManager.GA_AddProgressionTask(model, "TaskStory", "Kitchen");
        Assert.Equal([AnalyticsEvent.Progression(status, "TaskStory", "Kitchen")], Analytics.Events);
    }

    /// <summary>
    /// The id is three parts joined by colons: Hard at level 12 gives
    /// "HdnObjLevelHardShip:Hard:12". The level is part of the id, so the event's value stays null.
    /// </summary>
    [Theory]
    [InlineData(GA_EventsDesignHardship.Easy, 3, "HdnObjLevelHardShip:Easy:3")]
    [InlineData(GA_EventsDesignHardship.Hard, 12, "HdnObjLevelHardShip:Hard:12")]
    public void The_hardship_is_a_design_event_naming_hardness_and_level(GA_EventsDesignHardship model, int level, string id)
    {
        GAManager.GA_AddDesignHardship(model, level);
        Assert.Equal([AnalyticsEvent.Design(id, null)], Analytics.Events);
    }

    [Fact]
    public void A_lost_level_is_a_one_name_fail_then_the_failed_design_event()
    {
        GAManager.LevelFailed(1200);
        // The order counts here: the progression comes first, then the design event. The number
        // 1200 is written in both without a digit separator.
        Assert.Equal(
            [AnalyticsEvent.Progression(ProgressionStatus.Fail, "1200", null), AnalyticsEvent.Design("HdnObjLevelFailed:1200", null)],
            Analytics.Events);
    }

    [Fact]
    public void Without_a_client_an_event_is_a_log_line()
    {
        // Entering the bare world makes it the current one, so the static calls look for a client
        // there and not in the fixture's world.
        using var bare = new HeadlessWorld();
        using var scope = bare.World.Enter();
        GAManager.LevelStarted(4);
        // Initialising without a client must not throw either.
        GAManager.Initialise();
        Assert.True(bare.LogLines.Contains(LogLevel.Debug, "Analytics (no client): Progression start HdnObjLevel 4"));
        // The fixture's own client stays empty, which shows the event did not leak into the other
        // world.
        Assert.Empty(Analytics.Events);
    }
}
