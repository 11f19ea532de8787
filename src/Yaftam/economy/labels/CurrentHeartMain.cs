/*
 * Polls the settings store rather than the heart manager, so it needs no subscription and shows
 * the count last saved.
 */
using System.Globalization;
using Yaftam.Economy.Preferences;

namespace Yaftam.Economy.Labels;

/// <summary>Writes the stored heart count every frame.</summary>
public sealed class CurrentHeartMain : Behaviour
{
    public Text? HealtTxt1;

    protected override void OnFrame()
    {
        if (HealtTxt1 is not null)
            HealtTxt1.Value = Prefs.GetInt(PrefKeys.HeartCount).ToString(CultureInfo.InvariantCulture);
    }
}
