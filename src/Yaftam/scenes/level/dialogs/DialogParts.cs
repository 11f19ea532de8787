using System.Numerics;
using Yaftam.Platform.UI;

namespace Yaftam.Scenes.Level.Dialogs;

/// <summary>
/// A piece of a dialog, placed by its centre (<see cref="At"/>, canvas units from its parent's centre, y down).
/// The family is closed: an icon, a label, a button or a group of further parts.
/// </summary>
public abstract record DialogPart(string Name)
{
    public Vector2 At { get; init; }

    /// <summary>Built switched off, for a behaviour to show when its moment comes.</summary>
    public bool Hidden { get; init; }
}

/// <summary>A square picture of the skin that takes no touches.</summary>
public sealed record IconPart(string Name, string Skin) : DialogPart(Name)
{
    public float Size { get; init; } = 100;
}

/// <summary>A centred line or paragraph of text in its box; dark ink unless a colour is given.</summary>
public sealed record LabelPart(string Name, string Text) : DialogPart(Name)
{
    public float FontSize { get; init; } = 40;
    public Vector2 Size { get; init; }
    public bool Bold { get; init; }
    public Color? Color { get; init; }
}

/// <summary>
/// A skin button with its caption (none when empty), what a press does, and parts of its own (a price and a
/// coin on the button face).
/// </summary>
public sealed record ButtonPart(string Name, string Caption) : DialogPart(Name)
{
    public Vector2 Size { get; init; } = new(360, 110);
    public Action<Button>? Does { get; init; }
    public DialogPart[] Parts { get; init; } = [];
}

/// <summary>A box holding parts, on a skin panel when <see cref="Skin"/> is given; an empty one marks a place.</summary>
public sealed record GroupPart(string Name) : DialogPart(Name)
{
    public Vector2 Size { get; init; }
    public string? Skin { get; init; }
    public DialogPart[] Parts { get; init; } = [];
}
