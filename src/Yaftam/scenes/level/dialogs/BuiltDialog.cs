using Yaftam.Platform.UI;

namespace Yaftam.Scenes.Level.Dialogs;

/// <summary>
/// A dialog template as built from its <see cref="DialogLayout"/>, with its parts found by path ("Frame/Title",
/// "Frame/Revive/Price"), so the dialog's behaviour can be handed the texts and buttons it drives.
/// </summary>
public sealed class BuiltDialog
{
    readonly Dictionary<string, GameObject> parts;

    internal BuiltDialog(GameObject root, Dictionary<string, GameObject> parts)
    {
        Root = root;
        this.parts = parts;
    }

    public GameObject Root { get; }

    public RectTransform Frame => Rect("Frame");

    public GameObject Part(string path) =>
        parts.TryGetValue(path, out var part) ? part : throw new KeyNotFoundException($"The dialog {Root.Name} has no part {path}.");

    public RectTransform Rect(string path) => Component<RectTransform>(path);
    public Text Text(string path) => Component<Text>(path);
    public Image Image(string path) => Component<Image>(path);
    public Button Button(string path) => Component<Button>(path);

    T Component<T>(string path) where T : class =>
        Part(path).GetComponent<T>() ?? throw new InvalidOperationException($"The part {path} of {Root.Name} is no {typeof(T).Name}.");
}
