using System.Numerics;
using Yaftam.Level.View;
using Yaftam.Platform.Rendering;

namespace Yaftam.Scenes.Level;

public sealed partial class LevelSceneBuilder
{
    /// <summary>The three's mark: a turquoise ring with a sparkle, keeping its size on screen as the player zooms.</summary>
    GameObject[] ThreeParticles() => new[] { CollectMark("Three Mark", new Color(0.45f, 0.95f, 0.9f, 0.85f)) };

    /// <summary>The darts' mark, on each target and on its partner: a rose ring with a sparkle.</summary>
    GameObject[] DartsParticles() => new[] { CollectMark("Darts Mark", new Color(1f, 0.55f, 0.6f, 0.85f)) };

    GameObject CollectMark(string name, Color ring)
    {
        var mark = GameObject.CreateTemplate(name);
        mark.AddComponent(new ObjectSizeFitter { useObjectSize = true });
        var burst = new GameObject("Ring", mark.Transform).AddComponent(new SpriteRenderer
        {
            Sprite = Art.Sprite("skin/particle.burst"), Color = ring, Blend = BlendMode.Additive, SortingLayerName = "Foreground", SortingOrder = 9,
        });
        burst.Transform.LocalScale = Vector3.One * 1.6f;
        var sparkle = new GameObject("Sparkle", mark.Transform).AddComponent(new SpriteRenderer
        {
            Sprite = Art.Sprite("skin/particle.sparkle"), Blend = BlendMode.Additive, SortingLayerName = "Foreground", SortingOrder = 10,
        });
        sparkle.Transform.LocalPosition = new Vector3(0.45f, 0.45f, 0);
        sparkle.Transform.LocalScale = Vector3.One * 1.4f;
        return mark;
    }
}
