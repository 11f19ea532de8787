namespace Yaftam.Level.Data;

/// <summary>One game model: its picture and which pre-level boosters it allows.</summary>
public sealed class GameModels
{
    public string modelName = "";
    public object? avatarModel;
    public int gameModelIndex;
    public bool timeBoosterActive = true;
    public bool cameraBoosterActive = true;
    public bool paintBoosterActive = true;
}

/// <summary>The game-model settings asset at "HOG/Settings/GameModelBoostersSetting".</summary>
public sealed class HO_GameModelsBoostersSetting : ISharedAsset
{
    public const string ResourcePath = "HOG/Settings/GameModelBoostersSetting";

    public GameModels[] gameModelsSetting = Array.Empty<GameModels>();

    /// <summary>The first record of this model number, or none: callers must not assume one exists.</summary>
    public GameModels? Find(int gameModelIndex) => gameModelsSetting.FirstOrDefault(m => m.gameModelIndex == gameModelIndex);
}
