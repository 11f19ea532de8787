using System.Collections;
using Yaftam.Level.Data;

namespace Yaftam.Level.Controller;

public sealed partial class GameManager
{
    /// <summary>How long a newly shown placement waits for the physics step to report overlaps.</summary>
    public const float OverlapSettleSeconds = 0.08f;

    public const int MaxObjectId = 100_000_000;

    bool generating;

    /// <summary>Starts a run for the level's number of targets.</summary>
    public void GenerateStandardObjectsLevel() => GenerateStandardObjectsLevel(BaseLevel?.NumberIfObjects ?? 0);

    /// <summary>Starts a run for <paramref name="Count"/> objects; a run in progress is not interrupted.</summary>
    public void GenerateStandardObjectsLevel(int Count)
    {
        if (generating) return;
        StartRoutine(GenerateNewObject(Count, easyMode: false));
    }

    /// <summary>
    /// Draws <paramref name="count"/> placements whose hardness follows the level's goal (or, in easy mode, ten
    /// below it for decoys): one per kind, none overlapping, each tried at most once per level.
    /// </summary>
    public IEnumerator GenerateNewObject(int count, bool easyMode)
    {
        generating = true;
        ObjectsFound.Clear();
        var tempLevelObjects = BaseObjectsLevel?.GetComponent<HO_LevelPlacements>();
        if (tempLevelObjects is null || BaseLevel is null)
        {
            Log.Error("The level has no placements to draw from.");
            generating = false;
            OnObjectFoundComplited?.Invoke();
            yield break;
        }
        for (int i = 0; i < count; i++)
        {
            bool search = true;
            while (search)
            {
                float goal = BaseLevel.LevelObjectsHardness + balanceObjectsLevel;
                int tempHardness = GetNewObjectHardness(easyMode ? goal - 10 : goal, i, BaseLevel.NumberIfObjects);
                GetThisObjectsLevels(tempHardness, tempLevelObjects);
                if (TempObject.Count == 0)
                {
                    tempHardness = ChangeHardnessLevel(tempHardness, goal, tempLevelObjects);
                    if (tempHardness == NothingLeft) break;
                }
                int index = World.Random.Range(0, TempObject.Count);
                var placement = TempObject[index];
                var creator = placement.Creator;
                if (creator is null || creator.UseTypeId)
                {
                    DeleteItemFromList(tempHardness, tempLevelObjects, index);
                    continue;
                }
                creator.UseTypeId = true;
                placement.Id = World.Random.Range(0, MaxObjectId);
                creator.GameObject.SetActive(true);
                placement.GameObject.SetActive(true);

                yield return Wait.Seconds(OverlapSettleSeconds);

                bool accepted = OverLapCounter <= 0 && (placement.EnabledObject || BaseLevel.IndexShowInDockSelect != 1)
                    && (easyMode || InPlayArea(placement));
                if (accepted)
                {
                    HardnessList.Add(tempHardness);
                    ObjectsFound.Add(placement);
                    search = false;
                    if (TestMode) TintPlacement(placement);
                }
                else
                {
                    creator.UseTypeId = false;
                    creator.IsTarget = false;
                    creator.GameObject.SetActive(false);
                    placement.GameObject.SetActive(false);
                    // Both shapes of a colliding pair report it. A placement turned away only for lying under the
                    // interface collided with nothing, so there is nothing to take back.
                    if (placement.EnabledObject && OverLapCounter > 0) OverLapCounter -= 2;
                }
                GetThisObjectsLevels(tempHardness, tempLevelObjects);
                DeleteItemFromList(tempHardness, tempLevelObjects, TempObject.IndexOf(placement));
            }
        }
        generating = false;
        OnObjectFoundComplited?.Invoke();
    }

    /// <summary>Test mode paints each accepted placement opaque red, so authors see what was drawn.</summary>
    partial void TintPlacement(HO_Object placement);
}
