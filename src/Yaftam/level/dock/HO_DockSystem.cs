using Yaftam.Level.Controller;
using Yaftam.Level.Objects;
using Yaftam.Platform.Rendering;
using Yaftam.Platform.UI;

namespace Yaftam.Level.Dock;

/// <summary>
/// The strip of slots that tells the player what to look for: one slot per target, a few visible at a time;
/// when a found object reaches its slot, the next waiting slot takes the freed place and its target opens.
/// </summary>
public sealed class HO_DockSystem : Behaviour
{
    public const string DifferencesLeftSuffix = " تا تفاوت را پیدا کن.";

    static readonly InstanceSlot<HO_DockSystem> instance = new();

    public static HO_DockSystem? Instance => instance.Value;

    public GameObject? TxtItem;
    public GameObject? ImgItem;
    public GameObject? TxtRemaningTime;
    public int AvailableItemInDock = 4;
    public Transform? ItemsParent;
    public List<GameObject> inActive = new();
    public Slider? ObjectSlider;
    public Text? BoardTxt;

    protected override void OnCreated()
    {
        if (!instance.TryClaim(this))
        {
            World.Destroy(GameObject);
            return;
        }
    }

    protected override void OnDestroyed() => instance.ClearIf(this);

    /// <summary>A name slot; every space becomes a line break so two-word names sit on two lines.</summary>
    public GameObject? InsertTxtItem(string itemName, int id)
    {
        var slot = CreateSlot(TxtItem, id);
        if (slot is null) return null;
        if (slot.GetComponent<HO_DockTxtItem>()?.ItemNameTxt is { } text) text.Value = BreakWords(itemName);
        return Count(slot);
    }

    /// <summary>
    /// The name's spaces as line breaks. A space inside bold markup belongs to the mark (the pairs' " x2"), which
    /// stays on the line of the word it follows.
    /// </summary>
    public static string BreakWords(string itemName)
    {
        const string open = "<b>", close = "</b>";
        var result = new System.Text.StringBuilder(itemName.Length);
        bool bold = false;
        for (int i = 0; i < itemName.Length; i++)
        {
            if (string.CompareOrdinal(itemName, i, open, 0, open.Length) == 0) bold = true;
            else if (string.CompareOrdinal(itemName, i, close, 0, close.Length) == 0) bold = false;
            result.Append(itemName[i] == ' ' && !bold ? '\n' : itemName[i]);
        }
        return result.ToString();
    }

    /// <summary>A picture slot with the target's dark silhouette.</summary>
    public GameObject? InsertShadowItem(Sprite? shadowImg, int id)
    {
        var slot = CreateSlot(ImgItem, id);
        if (slot is null) return null;
        slot.GetComponent<HO_ImagePlaceHolder>()?.Show(shadowImg, null);
        return Count(slot);
    }

    /// <summary>A picture slot that is always visible and not counted (the paint booster's).</summary>
    public GameObject? InsertShadowItemNonSync(Sprite? shadowImg, int id) => InsertShadowItemNonSync(shadowImg, null, id);

    public GameObject? InsertShadowItemNonSync(Sprite? shadowImg1, Sprite? shadowImg2, int id)
    {
        var slot = CreateSlot(ImgItem, id);
        slot?.GetComponent<HO_ImagePlaceHolder>()?.Show(shadowImg1, shadowImg2);
        return slot;
    }

    GameObject? CreateSlot(GameObject? template, int id)
    {
        if (template is null || ItemsParent is null)
        {
            Log.Error("The dock has no slot template or strip.");
            return null;
        }
        var slot = World.Instantiate(template, ItemsParent);
        slot.Transform.SetAsLastSibling();
        var placeHolder = slot.GetComponent<HO_ObjectUiPlaceHolder>() ?? slot.AddComponent<HO_ObjectUiPlaceHolder>();
        placeHolder.id = id;
        HO_ObjectManager.Instance?.targetUiList.Add(placeHolder);
        return slot;
    }

    GameObject Count(GameObject slot)
    {
        if (AvailableItemInDock <= 0)
        {
            slot.SetActive(false);
            inActive.Add(slot);
        }
        AvailableItemInDock--;
        return slot;
    }

    /// <summary>A slot's flight arrived: the first waiting slot takes its place and its target opens.</summary>
    public void DeletePlaceHolder(int index)
    {
        if (inActive.Count == 0)
        {
            // The rest keep their places: later hidden slots leave gaps instead of closing up.
            if (ItemsParent?.GameObject.GetComponent<HorizontalLayoutGroup>() is { } row) row.Enabled = false;
            return;
        }
        var waiting = inActive[0];
        var id = waiting.GetComponent<HO_ObjectUiPlaceHolder>()?.id ?? 0;
        if (HO_ObjectManager.Instance?.GetObjectById(id) is { } target) GameManager.Instance?.OpenNewObject(target);
        waiting.SetActive(true);
        waiting.Transform.SiblingIndex = index;
        inActive.RemoveAt(0);
    }

    public void CreateRemainingObjectPanel()
    {
        if (TxtRemaningTime is null || ItemsParent is null) return;
        var board = World.Instantiate(TxtRemaningTime, ItemsParent);
        BoardTxt = board.GetComponent<HO_DockTxtItem>()?.ItemNameTxt;
    }

    public void UpdateRemainingObjectPanel()
    {
        if (BoardTxt is null) return;
        BoardTxt.Value = (GameManager.Instance?.AvailableObject.Count ?? 0) + DifferencesLeftSuffix;
    }
}
