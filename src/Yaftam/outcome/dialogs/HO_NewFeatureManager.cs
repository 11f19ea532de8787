/*
 * Checks the configured features on the first frame and fills one shared panel for a feature that
 * unlocks at exactly the current level and whose ID is not yet a key in Prefs.
 */
using Yaftam.Economy.Preferences;
using Yaftam.Level;

namespace Yaftam.Outcome.Dialogs;

/// <summary>A feature that unlocks at a level, announced once per installation.</summary>
public sealed class Feature
{
    public string ID = "";
    public int UnLockLevel;
    public UiSprite? AvatarImage;
    public int ItemCount;
    public string ItemDes = "";
    public string Title = "";
}

/// <summary>Announces, when a level starts, the features that unlock at it.</summary>
public sealed class HO_NewFeatureManager : Behaviour
{
    public Feature[] itemFeature = Array.Empty<Feature>();
    public GameObject? newFeaturePanel;
    public Image? avatarImage;
    public Text? countTxt, decText, titleText;

    protected override void OnFirstFrame()
    {
        int level = HO_Game.CurrentLevel;
        foreach (var feature in itemFeature)
        {
            // The ID doubles as the Prefs key, so a feature without one is skipped.
            if (feature.UnLockLevel != level || string.IsNullOrEmpty(feature.ID) || Prefs.HasKey(feature.ID)) continue;
            // Only the key's presence is tested above; the stored 1 is not read here.
            Prefs.SetInt(feature.ID, 1);
            newFeaturePanel?.SetActive(true);
            if (avatarImage is not null) avatarImage.Sprite = feature.AvatarImage;
            // A count of 3 shows as "x3"; zero or less shows a blank.
            if (countTxt is not null) countTxt.Value = feature.ItemCount > 0 ? "x" + feature.ItemCount : " ";
            if (decText is not null) decText.Value = feature.ItemDes;
            if (titleText is not null) titleText.Value = feature.Title;
        }
    }
}
