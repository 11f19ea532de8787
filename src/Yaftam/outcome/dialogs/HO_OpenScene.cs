using Yaftam.Outcome.Gameover;
using Yaftam.Platform.UI;

namespace Yaftam.Outcome.Dialogs;

using Scenes = Yaftam.Services.Loading.Scenes;

/// <summary>A button that leaves the level for a scene through the level's exit (home, or the level again).</summary>
public sealed class HO_OpenScene : Behaviour
{
    public Button? _button;
    public int scenes = (int)Scenes.Main;

    protected override void OnCreated()
    {
        _button ??= GetComponent<Button>();
        _button?.OnClick.Add(Press);
    }

    protected override void OnDestroyed() => _button?.OnClick.Remove(Press);

    public void Press() => LevelExit.Leave(scenes);
}
