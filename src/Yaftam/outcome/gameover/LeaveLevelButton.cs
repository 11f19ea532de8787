using Yaftam.Platform.UI;

namespace Yaftam.Outcome.Gameover;

/// <summary>A dialog button that leaves the level: for the same level again (<see cref="Retry"/>) or a scene.</summary>
public sealed class LeaveLevelButton : Behaviour
{
    public Button? Button;
    public bool Retry;
    public int SceneIndex = LevelExit.HomeScene;

    protected override void OnCreated()
    {
        Button ??= GetComponent<Button>();
        Button?.OnClick.Add(Press);
    }

    protected override void OnDestroyed() => Button?.OnClick.Remove(Press);

    public void Press() => LevelExit.Leave(Retry ? LevelExit.RetryScene : SceneIndex);
}
