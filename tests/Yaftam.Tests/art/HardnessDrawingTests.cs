using SkiaSharp;
using Yaftam.Art.Layouts;
using Yaftam.Art.Scenes;

namespace Yaftam.Tests.Art;

/// <summary>Hardness must show on screen, not just in the numbers: a hard placement changes far fewer pixels than an easy one.</summary>
public class HardnessDrawingTests
{
    [Theory]
    [InlineData("kitchen")]
    [InlineData("library")]
    public void A_hard_placement_stands_out_from_the_scene_far_less_than_an_easy_one(string sceneId)
    {
        var layout = LayoutGenerator.Generate(SceneCatalog.Find(sceneId)!, ArtFixtures.Shapes, LayoutGenerator.SeedFor(sceneId));
        double easy = layout.Placements.Where(p => p.Hardness == 0).Take(4).Average(p => Visibility(layout, p));
        double hard = layout.Placements.Where(p => p.Hardness == 10).Take(4).Average(p => Visibility(layout, p));
        Assert.True(hard < easy * 0.35, $"hard placements change {hard:F0}, easy ones {easy:F0}");
    }

    // Summed colour change the placement's picture makes over the scene with its cover piece already drawn.
    static double Visibility(SceneLayout layout, Placement p)
    {
        using var with = Render(layout with { Placements = new[] { p } });
        using var without = Render(layout with { Placements = new[] { p with { Kind = "none" } } });
        var a = with.GetPixelSpan(); var b = without.GetPixelSpan();
        double sum = 0;
        for (int i = 0; i < a.Length; i++) sum += Math.Abs(a[i] - b[i]);
        return sum / 255.0;
    }

    static SKBitmap Render(SceneLayout layout)
    {
        var bitmap = new SKBitmap(new SKImageInfo(SceneKind.Width, SceneKind.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        LayoutPreview.Draw(canvas, ArtFixtures.All, layout);
        return bitmap;
    }
}
