namespace Yaftam.Platform.Rendering;

/// <summary>
/// Something that adds passes to the frame's draw list: cameras draw the scene, screen canvases draw the
/// interface on top. Contributors run in ascending <see cref="DrawOrder"/>.
/// </summary>
public interface IDrawContributor
{
    int DrawOrder { get; }

    void Contribute(DrawList list);
}
