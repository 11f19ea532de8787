/*
 * Adds two buttons pinned to the right edge that open the rating dialog and the feedback form,
 * both built beforehand by the caller and only switched active here.
 */
using System.Numerics;
using Yaftam.Economy.Preferences;
using Yaftam.Platform.UI;
using Yaftam.Scenes.Placeholders;
using Yaftam.Services.Rating;

namespace Yaftam.Scenes.Home;

/// <summary>The rating and feedback buttons on the right, under the daily offer.</summary>
static class HomeOnlineButtons
{
    public const string Rate = "امتیاز بده";
    public const string Survey = "نظرسنجی";

    const float Width = 270, Height = 96;

    public static void Build(HomeUi ui, GameObject ratingDialog, GameObject feedbackForm)
    {
        var rate = SceneShell.Button(ui.World, ui.Canvas, "Rate Button", new UiRect(0, 0, Width, Height), Rate, () => ratingDialog.SetActive(true));
        HomeLayout.Pin(rate, new Vector2(1, 0), new Vector2(-30, 330), new Vector2(Width, Height));
        rate.GameObject.AddComponent<CheckRating>();

        var survey = SceneShell.Button(ui.World, ui.Canvas, "Feedback Button", new UiRect(0, 0, Width, Height), Survey, () => feedbackForm.SetActive(true));
        // The rating button spans 330 to 426 from the top, so starting at 446 leaves a gap of 20.
        HomeLayout.Pin(survey, new Vector2(1, 0), new Vector2(-30, 446), new Vector2(Width, Height));
        // Once answered (the form writes "RatingFull"), the form is not offered again.
        survey.GameObject.SetActive(!Prefs.HasKey(PrefKeys.RatingFull));
        // Covers the current visit, as the key is read only once, during Build. The form must
        // carry a FeedbackSystem on its root object, or this line throws.
        feedbackForm.GetComponent<FeedbackSystem>()!.Reward.Add(() => survey.GameObject.SetActive(false));
    }
}
