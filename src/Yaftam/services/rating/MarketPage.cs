using Yaftam.Economy.Settings;
using Yaftam.Platform.Bridges;

namespace Yaftam.Services.Rating;

/// <summary>
/// The game's page in the app market, opened through the market bridge. On the desktop the bridge opens the
/// configured web page of the store; with none configured the player is told so instead of nothing happening.
/// </summary>
public static class MarketPage
{
    public const string DetailsPrefix = "market://details?id=";

    /// <summary>The market app's own package, the target of the intent.</summary>
    public const string MarketPackage = "market.app";

    /// <summary>The package id the settings screen's rate button opens.</summary>
    public const string SettingsPackageId = "ir.yaftam.game";

    /// <summary>The package id the rating dialog's five-star path opens.</summary>
    public const string DialogPackageId = "ir.yaftam.game";

    public const string NoPage = "صفحهٔ بازی در بازار هنوز آماده نیست.";

    /// <summary>Starts the market intent; false (and a message on screen) when no page could be opened.</summary>
    public static bool Open(World world, string packageId)
    {
        if (world.Services.Get<IMarketBridge>() is not { } bridge)
        {
            world.Log.Warning("Market page: the game has no market bridge.");
            SSTools.ShowMessage(NoPage, SSTools.Position.bottom, SSTools.Time.threeSecond);
            return false;
        }
        var intent = bridge.CreateIntent();
        intent.Action = IMarketBridge.ActionEdit;
        intent.Data = DetailsPrefix + packageId;
        intent.Package = MarketPackage;
        intent.Start();
        if (bridge is DesktopMarketBridge desktop && !desktop.Opens(intent.Data))
        {
            SSTools.ShowMessage(NoPage, SSTools.Position.bottom, SSTools.Time.threeSecond);
            return false;
        }
        return true;
    }
}
