using System.Numerics;

namespace Yaftam.Scenes.Level.Dialogs;

/// <summary>How much a dialog's backdrop hides and holds of the level behind it.</summary>
public enum Backdrop
{
    /// <summary>Dimmed, and it takes every touch: the level waits for the dialog.</summary>
    Dim,
    /// <summary>Barely tinted, and touches go through to the scene: a tip beside play.</summary>
    Light,
    /// <summary>
    /// Opaque, for the dialogs that stop the clock while the level could go on (pause, settings, leaving, the
    /// shops): a stopped clock is never a free look at the picture.
    /// </summary>
    Cover,
}

/// <summary>
/// One dialog as data: its backdrop, its frame (size and offset from the centre, in canvas units, y down), its
/// title and the parts on the frame in drawing order. <see cref="Behind"/> and <see cref="Over"/> are parts on the
/// dialog's root, drawn before and after the frame. <see cref="DialogBuilder"/> turns it into a template.
/// </summary>
public sealed record DialogLayout(string Name)
{
    public Backdrop Backdrop { get; init; } = Backdrop.Dim;

    /// <summary>No frame at all when null (a dialog whose panel is built elsewhere).</summary>
    public Vector2? FrameSize { get; init; }
    public Vector2 FrameAt { get; init; }

    /// <summary>The frame grows in when shown; a dialog with its own entrance turns this off.</summary>
    public bool PopsIn { get; init; } = true;

    /// <summary>No title when null; an empty title is a label filled in while the dialog runs.</summary>
    public string? Title { get; init; }
    public float TitleSize { get; init; } = 60;

    /// <summary>Where the title sits on the frame; by default near the frame's top edge.</summary>
    public Vector2? TitleAt { get; init; }

    public DialogPart[] Parts { get; init; } = [];
    public DialogPart[] Behind { get; init; } = [];
    public DialogPart[] Over { get; init; } = [];
}
