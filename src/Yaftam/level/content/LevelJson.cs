using System.Text.Json.Serialization;
using Yaftam.Level.Data;

namespace Yaftam.Level.Content;

/// <summary>
/// The level files' reader made at build time: every start reads all the levels before the first screen, and the
/// run-time reflection reader spent most of that time learning the types.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, WriteIndented = true)]
[JsonSerializable(typeof(HO_Level[]))]
[JsonSerializable(typeof(GameModels[]))]
internal sealed partial class LevelJson : JsonSerializerContext;
