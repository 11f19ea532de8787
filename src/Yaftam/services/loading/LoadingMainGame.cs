/*
 * Loads the home scene in the background from the first frame and copies the load's progress to
 * the slider once per frame. At LoadingMe.ActivateAt (0.8) it fills the bar and lets the scene
 * take over.
 */
using System.Collections;

namespace Yaftam.Services.Loading;

/// <summary>On the first scene: loads the home scene behind a progress bar as soon as it starts.</summary>
public sealed class LoadingMainGame : Behaviour
{
    public GameObject? loadingScreenObj;
    public Slider? sliderLoad;

    SceneLoadOperation? asyncMe;
    Routine? running;

    protected override void OnFirstFrame() => Loading();

    public void Loading()
    {
        // Stops an earlier run, so two loops never drive one slider.
        running?.Stop();
        running = StartRoutine(Load());
    }

    IEnumerator Load()
    {
        loadingScreenObj?.SetActive(true);
        asyncMe = World.Scenes.LoadInBackground((int)Scenes.Main);
        if (asyncMe is null) yield break;
        // Held back until the loop has filled the bar.
        asyncMe.AllowSceneActivation = false;
        while (!asyncMe.IsDone)
        {
            if (sliderLoad is not null) sliderLoad.Value = asyncMe.Progress;
            if (asyncMe.Progress >= LoadingMe.ActivateAt)
            {
                if (sliderLoad is not null) sliderLoad.Value = 1;
                asyncMe.AllowSceneActivation = true;
            }
            yield return null;
        }
    }
}
