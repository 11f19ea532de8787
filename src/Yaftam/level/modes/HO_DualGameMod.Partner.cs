using System.Collections;
using Yaftam.Level.Controller;
using Yaftam.Level.Data;

namespace Yaftam.Level.Modes;

public sealed partial class HO_DualGameMod
{
    /// <summary>The partner search gives up after this many tries, however large the group.</summary>
    public const int MaxPartnerAttempts = 50;

    /// <summary>A partner's id is its target's plus 1 to this (exclusive).</summary>
    public const int PartnerIdSpread = 50;

    /// <summary>How long a shown candidate waits for its touch shape's overlaps to be reported.</summary>
    public const float CandidateSettleSeconds = 0.02f;

    /// <summary>The candidates last selected: one of a type group's own hardness lists, never a copy.</summary>
    public List<HO_Object>? levelObjectsList = new();

    /// <summary>The hardness of the list the last partner came from, recorded with the level's hardness.</summary>
    int tempObjectHardness;

    /// <summary>
    /// Looks for a partner of <paramref name="o"/> among the other placements of its group: one try per placement
    /// of the group (at most <see cref="MaxPartnerAttempts"/>), each taking a candidate from the nearest non-empty
    /// hardness list, showing it and judging it once its overlaps are in.
    /// </summary>
    /// <remarks>
    /// Of two or more candidates in a list the last one is never taken. Every probe empties the list it pointed
    /// at before, so a try that skips or rejects a candidate also takes the rest of that hardness out of the search.
    /// </remarks>
    IEnumerator PartnerSearch(HO_Object o, HO_SubObjectCreator group, Func<HO_Object, bool> judge, Action<HO_Object> accept, Action<HO_Object> reject)
    {
        int attempts = Math.Min(group.Placements.Count(), MaxPartnerAttempts);
        for (int attempt = 0; attempt < attempts; attempt++)
        {
            tempObjectHardness = ChangeHardnessLevel(o.hardness, BaseLevel.LevelObjectsHardness, group);
            if (levelObjectsList is not { Count: > 0 } list) continue;
            int k = World.Random.Range(0, list.Count - 1);
            var c = list[k];
            list.RemoveAt(k);
            if (c.GameObject.ActiveSelf) continue;

            c.GameObject.SetActive(true);
            c.Picture?.SetActive(true);
            yield return Wait.Seconds(CandidateSettleSeconds);

            if (judge(c))
            {
                _GameManager!.HardnessList.Add(tempObjectHardness);
                accept(c);
                yield break;
            }
            reject(c);
        }
    }

    /// <summary>Empties the list pointed at so far, then points at the group's list of that hardness (none outside 0–10).</summary>
    public void GetThisObjectsLevels(int hardness, HO_SubObjectCreator tempLevelObjects)
    {
        levelObjectsList?.Clear();
        levelObjectsList = tempLevelObjects.TypeObjectsHardness.ListOf(hardness);
    }

    /// <summary>The controller's probe order over the group's own lists; 5000 when every probed list is empty.</summary>
    public int ChangeHardnessLevel(int currentHardness, float goalHardness, HO_SubObjectCreator tempLevelObjects)
    {
        int c = currentHardness;
        bool Probe(int h)
        {
            GetThisObjectsLevels(h, tempLevelObjects);
            return levelObjectsList is { Count: > 0 };
        }
        if (c > goalHardness)
        {
            if (c <= 9)
                for (int h = c; h <= 9; h++) if (Probe(h)) return h;
            if (c < 1) return GameManager.NothingLeft;
            for (int h = c; h >= 1; h--) if (Probe(h)) return h;
            return GameManager.NothingLeft;
        }
        if (c >= 1)
            for (int h = c; h >= 1; h--) if (Probe(h)) return h;
        if (c > 9) return GameManager.NothingLeft;
        for (int h = c; h <= 9; h++) if (Probe(h)) return h;
        return GameManager.NothingLeft;
    }
}
