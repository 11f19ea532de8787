using Yaftam.Level;
using Yaftam.Platform.UI;
using Yaftam.Scenes.Home;
using Yaftam.Services.Rating;

namespace Yaftam.Scenes.Dev;

/// <summary>
/// Development scene: the home screen of a player at level 30 (the daily offer showing), with the rating dialog
/// or the feedback form open when YAFTAM_PREVIEW_HOME says "Rating" or "Feedback", to look at.
/// </summary>
public static class HomePreviewScene
{
    public const string Name = "Home preview";
    public const string PanelVariable = "YAFTAM_PREVIEW_HOME";

    public static void Build(World world)
    {
        HO_Game.CurrentLevel = 30;
        HomeScene.Build(world);
        switch (Environment.GetEnvironmentVariable(PanelVariable))
        {
            case "Rating":
                var rate = world.FindObjectOfType<RateSystem>(includeInactive: true)!;
                rate.GameObject.SetActive(true);
                rate.SetRate(4);
                rate.MessageTxt!.Text = "مرحله‌های آخر کمی سخت‌اند";
                break;
            case "Feedback":
                var feedback = world.FindObjectOfType<FeedbackSystem>(includeInactive: true)!;
                feedback.GameObject.SetActive(true);
                Answer(feedback, "Step 1", "Answer 1");
                Answer(feedback, "Step 2", "Answer 2");
                feedback.GamesItems[0].IsOn = true;
                feedback.GamesItems[2].IsOn = true;
                break;
        }
    }

    static void Answer(FeedbackSystem form, string step, string answer) =>
        form.GameObject.GetComponentsInChildren<Button>(includeInactive: true)
            .First(b => b.Name == answer && b.Transform.Parent?.GameObject.Name == step).OnClick.Invoke();
}
