using System.Globalization;
using Yaftam.Economy.Preferences;

namespace Yaftam.Economy.Labels;

/// <summary>Writes the star total into the text of its own object once, when it starts.</summary>
public sealed class CurrentStar : Behaviour
{
    protected override void OnFirstFrame()
    {
        if (GetComponent<Text>() is { } text)
            text.Value = Prefs.GetInt(PrefKeys.PlayerStar).ToString(CultureInfo.InvariantCulture);
    }
}
