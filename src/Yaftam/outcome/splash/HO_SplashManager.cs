using System.Collections;
using Yaftam.Outcome.Sound;
using Yaftam.Services.Loading;

namespace Yaftam.Outcome.Splash;

using Scenes = Yaftam.Services.Loading.Scenes;
using Yaftam.Platform.App;

/// <summary>
/// The first scene: after a second it loads the home scene in the background (held back) behind a progress
/// bar, plays the intro once the load is ready, shows <see cref="BeActivedObjects"/> (the start button) after
/// the intro and lets the home scene in only on <see cref="OpenLevel"/>.
/// </summary>
public sealed class HO_SplashManager : Behaviour
{
    public const int TargetFrameRate = 120;
    public const float FirstWait = 1f;
    public const float ReadyAt = 0.9f;
    public const float AfterLoadWait = 1f;
    public const float AnimatorWait = 0.1f;
    public const float ButtonsWait = 5.5f;

    public SplashTitleCard? TimeLine;
    public Slider? SliderSplash;
    public Behaviour? TimeLineAnimator;
    public PlaySoundOnEnabled? Sound;
    public List<GameObject> BeActivedObjects = new();
    public SceneLoadOperation? Async;

    bool openAsked;

    public bool ButtonsShown { get; private set; }

    protected override void OnFirstFrame()
    {
        FrameRateHint.Request(World, TargetFrameRate);
        foreach (var obj in BeActivedObjects) obj.SetActive(false);
        if (SliderSplash is not null) SliderSplash.MinValue = 0;
        StartRoutine(Run());
    }

    IEnumerator Run()
    {
        yield return Wait.Seconds(FirstWait);
        Async = World.Scenes.LoadInBackground((int)Scenes.Main);
        if (Async is null) yield break;
        Async.AllowSceneActivation = openAsked;
        while (Async.Progress < ReadyAt && !Async.IsDone)
        {
            if (SliderSplash is not null) SliderSplash.Value = Async.Progress;
            yield return null;
        }
        if (SliderSplash is not null) SliderSplash.Value = Async.Progress;
        yield return Wait.Seconds(AfterLoadWait);
        if (SliderSplash is not null)
        {
            SliderSplash.Value = SliderSplash.MaxValue;
            SliderSplash.GameObject.SetActive(false);
        }
        TimeLine?.Play();
        if (Sound is not null) Sound.Enabled = true;
        yield return Wait.Seconds(AnimatorWait);
        if (TimeLineAnimator is not null) TimeLineAnimator.Enabled = true;
        yield return Wait.Seconds(ButtonsWait);
        foreach (var obj in BeActivedObjects) obj.SetActive(true);
        ButtonsShown = true;
    }

    /// <summary>Lets the loaded home scene take over; asked before the load began, it takes over once loaded.</summary>
    public void OpenLevel()
    {
        openAsked = true;
        if (Async is not null) Async.AllowSceneActivation = true;
    }
}
