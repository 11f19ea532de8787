/*
 * Builds a feedback dialog whose four steps lie on top of one another, with one visible at a time.
 * Each answer is handed to the FeedbackSystem on the dialog's root, and then the local Show moves
 * to the next step; the last button calls FinalBtn instead. The form's Reward event pays the
 * coins. Enabling the root restarts the form and returns it to step one, so a half-finished form
 * does not resume where it was left.
 */
using Yaftam.Economy.Currency;
using Yaftam.Economy.Settings;
using Yaftam.Platform.Text;
using Yaftam.Platform.UI;
using Yaftam.Scenes.Placeholders;
using Yaftam.Services.Analytics;
using Yaftam.Services.Rating;

namespace Yaftam.Scenes.Home;

/// <summary>The four-step feedback form: sex, age, the games the player plays, what they like most.</summary>
static class HomeFeedbackForm
{
    public const string Title = "نظرسنجی";
    public const string SexQuestion = "خودت را چطور معرفی می‌کنی؟";
    public static readonly string[] Sexes = ["خانم", "آقا"];
    public const string AgeQuestion = "چند سال داری؟";
    public static readonly string[] Ages = ["کمتر از ۱۵", "۱۵ تا ۲۵", "۲۵ تا ۳۵", "بیشتر از ۳۵"];
    public const string GamesQuestion = "چه بازی‌هایی بازی می‌کنی؟";
    public static readonly string[] Games = ["پیدا کردنی", "پازل", "کلمات", "فکری", "مسابقه‌ای"];
    public const string FavoritesQuestion = "در بازی‌ها چه چیزی را از همه بیشتر دوست داری؟";
    public const string FavoritesHint = "اینجا بنویس…";
    public const string Next = "بعدی";
    public const string Send = "بفرست";
    public const int RewardCoins = 200;
    public const string RewardItemId = "FeedbackReward";
    /// <summary>
    /// Built from RewardCoins, so the message follows the amount paid when that constant changes.
    /// </summary>
    public static readonly string Thanks = $"ممنون! {CoinAmount.Format(RewardCoins)} سکه هدیه گرفتی.";

    const float Width = 1000, Height = 760;

    public static GameObject Build(HomeUi ui)
    {
        var (root, body) = SceneShell.Modal(ui.World, ui.Canvas, "Feedback Form", Width, Height);
        var panel = body.Transform;
        var form = root.AddComponent(new FeedbackSystem());
        // Crediting, the analytics record and the message all hang on this event, so coins are
        // paid when the form raises it, not directly by the send button.
        form.Reward.Add(() =>
        {
            CurrencyController.CreditBalance(RewardCoins);
            GAManager.GA_AddResource(GA_EventResource.IncCoinByWinVostrix, RewardCoins, RewardItemId);
            SSTools.ShowMessage(Thanks, SSTools.Position.bottom, SSTools.Time.threeSecond);
        });
        SceneShell.Label(panel, "Title", new UiRect(60, 36, Width - 120, 76), Title, 50, SceneShell.Ink, bold: true);

        var slider = UiBuilder.Slider(panel, "Answers", new UiRect(200, 130, Width - 400, 30));
        slider.MinValue = 0;
        // One unit per step: the maximum must match the number of steps built below.
        slider.MaxValue = 4;
        slider.WholeNumbers = true;
        slider.SetValueWithoutNotify(0);
        slider.Interactable = false;
        slider.HandleRect?.GameObject.SetActive(false); // a progress bar, not a control
        form.AnswerSlider = slider;
        form.AnswerTxt = SceneShell.Label(panel, "Answer Count", new UiRect(60, 116, 120, 56), "", 32, SceneShell.Ink);

        // The steps share one rectangle below the title and progress bar, so two active at once
        // would overlap.
        var steps = Enumerable.Range(1, 4).Select(i => UiBuilder.Element(panel, $"Step {i}", new UiRect(0, 190, Width, Height - 190)).GameObject).ToList();
        // Steps count from 1 while the list counts from 0: Show(2) activates steps[1] and hides
        // the others.
        void Show(int step)
        {
            for (int i = 0; i < steps.Count; i++) steps[i].SetActive(i == step - 1);
        }

        // The answer is stored before the step changes; there is no next button on the two choice
        // steps.
        Choices(ui, steps[0].Transform, SexQuestion, Sexes, s => { form.SetSex(s); Show(2); });
        Choices(ui, steps[1].Transform, AgeQuestion, Ages, a => { form.SetAge(a); Show(3); });

        var games = steps[2].Transform;
        SceneShell.Label(games, "Question", new UiRect(60, 10, Width - 120, 64), GamesQuestion, 38, SceneShell.Ink, bold: true);
        // Rows are 66 apart, so the fifth starts at 90 + 4 * 66 = 354 and ends at 414, just above
        // the button at 440. A sixth game would overlap it.
        for (int i = 0; i < Games.Length; i++)
        {
            // Each game is a row whose first child is its label, the toggle beside it.
            var row = UiBuilder.Element(games, $"Game {i + 1}", new UiRect(Width / 2 - 250, 90 + i * 66, 500, 60)).Transform;
            SceneShell.Label(row, "Label", new UiRect(0, 0, 420, 60), Games[i], 34, SceneShell.Ink, TextAlignment.Right);
            form.GamesItems.Add(UiBuilder.Toggle(row, "Tick", new UiRect(440, 4, 52, 52), ""));
        }
        form.Slid3_Btn = SceneShell.Button(ui.World, games, "Games Next", new UiRect(Width / 2 - 150, 440, 300, 96), Next,
            () => { form.SetGames(); Show(4); }).GameObject;

        var favorites = steps[3].Transform;
        SceneShell.Label(favorites, "Question", new UiRect(60, 10, Width - 120, 64), FavoritesQuestion, 38, SceneShell.Ink, bold: true);
        form.FavoritesField = UiBuilder.InputField(favorites, "Favorites", new UiRect(100, 110, Width - 200, 84), FavoritesHint, characterLimit: 300);
        form.Slid4_Btn = SceneShell.Button(ui.World, favorites, "Send Feedback", new UiRect(Width / 2 - 150, 440, 300, 96), Send,
            form.FinalBtn).GameObject;

        // Only hides the dialog; the answers are reset by the next opening, not here.
        SceneShell.Button(ui.World, panel, "Feedback Later", new UiRect(Width - 200, 36, 150, 76), HomePanels.Later,
            () => root.SetActive(false), "button.disabled");
        root.AddComponent(new FormOpening(() => { form.Restart(); Show(1); }));
        Show(1);
        return root;
    }

    /// <summary>
    /// Lays the answers out two to a row and passes the pressed one's text, not its index, to the
    /// callback. Rewording an answer therefore also changes the value the form receives.
    /// </summary>
    static void Choices(HomeUi ui, Transform step, string question, string[] answers, Action<string> chosen)
    {
        SceneShell.Label(step, "Question", new UiRect(60, 10, Width - 120, 64), question, 38, SceneShell.Ink, bold: true);
        float width = 380, gap = 30;
        for (int i = 0; i < answers.Length; i++)
        {
            // A local copy gives each button its own answer; the loop variable is shared by the
            // lambdas and would have moved past the end by the time of a press.
            string answer = answers[i];
            // With a width of 1000, answer 0 gets x = 500 + 15 = 515 and answer 1 gets 515 - 410 =
            // 105; answer 2 returns to 515, one line lower at 240.
            int column = i % 2, line = i / 2;
            // Right to left: the first answer on the right.
            float x = Width / 2 + gap / 2 - column * (width + gap);
            SceneShell.Button(ui.World, step, $"Answer {i + 1}", new UiRect(x, 110 + line * 130, width, 104), answer, () => chosen(answer));
        }
    }

    /// <summary>Opens the form at its first step.</summary>
    sealed class FormOpening(Action reset) : Behaviour
    {
        /// <summary>
        /// Runs on each activation of the root, so whoever opens the form only has to set it
        /// active.
        /// </summary>
        protected override void OnEnabled() => reset();
    }
}
