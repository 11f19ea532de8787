using System.Collections;
using Yaftam.Outcome.Curtain;

namespace Yaftam.Services.Loading;

/// <summary>
/// Loads one scene by index behind the closing curtain: <see cref="Loading"/> works once per loader (a second
/// press does nothing); the scene takes over when its background load reaches <see cref="ActivateAt"/>.
/// Set <see cref="levelLoad"/> before calling it.
/// </summary>
public sealed class LoadingMe : Behaviour
{
    public const float ActivateAt = 0.8f;

    public int levelLoad;
    public float delayTime = 0.6f;
    public bool Backok;
    public GameObject? loadingScreenObj;

    SceneLoadOperation? asyncMe;

    public SceneLoadOperation? Async => asyncMe;

    public void Loading()
    {
        if (Backok) return;
        Backok = true;
        StartRoutine(Load());
    }

    /// <summary>Waits one second, then <see cref="Loading"/>.</summary>
    public void StartBack() => StartRoutine(Back());

    IEnumerator Back()
    {
        yield return Wait.Seconds(1f);
        Loading();
    }

    IEnumerator Load()
    {
        Curtain.Instance?.ChangeStateEvent?.Invoke(true);
        loadingScreenObj?.SetActive(true);
        yield return Wait.Seconds(delayTime * 0.5f);
        asyncMe = World.Scenes.LoadInBackground(levelLoad);
        if (asyncMe is null)
        {
            // Nothing will replace this scene: open the curtain again rather than leave the player behind it.
            Log.Error($"LoadingMe: scene {levelLoad} cannot be loaded; staying here.");
            loadingScreenObj?.SetActive(false);
            Curtain.Instance?.ChangeStateEvent?.Invoke(false);
            Backok = false;
            yield break;
        }
        asyncMe.AllowSceneActivation = false;
        yield return Wait.Seconds(delayTime);
        while (!asyncMe.IsDone)
        {
            if (asyncMe.Progress >= ActivateAt)
            {
                asyncMe.AllowSceneActivation = true;
                yield break;
            }
            yield return null;
        }
    }
}
