/*
 * Builds a headless level with a working dock, so dock tests need no full scene. The level and its
 * placements come first, then a picture under each placement, the object manager, and last the
 * dock, which is handed two slot templates and the strip its slots line up in. Tests insert slots
 * through Dock, read them back through Slots and IdOf, and move time on through Headless.
 */
using Yaftam.Level;
using Yaftam.Platform.UI;

namespace Yaftam.Tests.Level;

using Text = Yaftam.Platform.UI.Text;
using Yaftam.Level.Data;
using Yaftam.Level.Dock;
using Yaftam.Level.Objects;
using Yaftam.Platform.Rendering;
using Yaftam.Platform.Testing;

/// <summary>A level fixture with pictures under its placements, a dispatcher and a dock with plain slot templates.</summary>
sealed class DockFixture : IDisposable
{
    public readonly LevelFixture Level;
    public readonly HO_DockSystem Dock;
    public readonly HO_ObjectManager Objects;

    /// <summary>
    /// Makes one group per kind with a single placement in it: kinds 2 at hardness 5 gives the
    /// groups {5} and {5}.
    /// </summary>
    public DockFixture(int kinds, int hardness = 5) : this(Enumerable.Range(0, kinds).Select(_ => new[] { hardness }).ToArray()) { }

    /// <param name="groups">per type group, the hardness of each of its placements</param>
    public DockFixture(params int[][] groups)
    {
        Level = new LevelFixture(groups);
        // Inactive placements are included, so those not yet switched on get a picture too.
        foreach (var placement in Level.Headless.World.FindObjectsOfType<HO_Object>(includeInactive: true))
            new GameObject("Picture", placement.Transform).AddComponent<SpriteRenderer>();
        Objects = Level.Headless.Create("objects").AddComponent<HO_ObjectManager>();
        var strip = Level.Headless.Create("strip");
        strip.AddComponent<RectTransform>();
        strip.AddComponent<HorizontalLayoutGroup>();
        Dock = Level.Headless.Create("dock").AddComponent(new HO_DockSystem
        {
            TxtItem = Slot("TxtItem", withText: true), ImgItem = Slot("ImgItem", withText: false), ItemsParent = strip.Transform,
        });
    }

    static GameObject Slot(string name, bool withText)
    {
        var slot = GameObject.CreateTemplate(name);
        slot.AddComponent<RectTransform>();
        slot.AddComponent<HO_ObjectUiPlaceHolder>();
        if (withText)
            slot.AddComponent(new HO_DockTxtItem { ItemNameTxt = new GameObject("text", slot.Transform).AddComponent<Text>() });
        else
        {
            // The image and the animator are made before the placeholder because its initializer
            // takes both.
            var image = new GameObject("picture", slot.Transform).AddComponent<Image>();
            var anim = slot.AddComponent(new Yaftam.Platform.Animation.Animator { Controller = HO_ImagePlaceHolder.CreateController() });
            slot.AddComponent(new HO_ImagePlaceHolder { anim = anim, PlaceHolderImage = image });
        }
        return slot;
    }

    public HeadlessWorld Headless => Level.Headless;

    /// <summary>
    /// Slots in row order, hidden ones included, so an index here counts slots that are not on
    /// show.
    /// </summary>
    public IReadOnlyList<Transform> Slots => Dock.ItemsParent!.Children;

    public int IdOf(Transform slot) => slot.GameObject.GetComponent<HO_ObjectUiPlaceHolder>()!.id;

    public void Dispose() => Level.Dispose();
}
