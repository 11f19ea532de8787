namespace Yaftam.Platform.UI;

/// <summary>
/// Something an interface element draws. Graphics draw in tree order (parents before children, siblings in
/// order), so the last drawn is the topmost and the first hit by the pointer.
/// </summary>
public abstract class Graphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic; off for decorations that must not catch clicks.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The multiplier a selectable's state puts on top of <see cref="Color"/>.</summary>
    public Color StateTint { get; internal set; } = Color.White;

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    protected override void OnCreated() => _ = RectTransform;

    /// <summary>The colour the quads carry: own colour, state tint and the canvas groups' alpha.</summary>
    internal Color FinalColor(float groupAlpha)
    {
        var c = Color * StateTint;
        return c with { A = c.A * groupAlpha };
    }

    /// <summary>Adds this graphic's quads; <paramref name="node"/> holds its matrix, rectangle and group state.</summary>
    internal abstract void Paint(UiPainter painter, in UiNode node);
}
