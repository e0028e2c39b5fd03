using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ringfall.Data;

/// <summary>
/// The shapes of the JSON read at every start (the tables, the settings, the cloud configuration),
/// described at build time: read by reflection they cost tens of milliseconds of the first frame.
/// The options are those of <see cref="Engine.Serialization.Json"/>.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, AllowTrailingCommas = true, ReadCommentHandling = JsonCommentHandling.Skip)]
[JsonSerializable(typeof(DataArray<ArenaLayoutData>))]
[JsonSerializable(typeof(DataArray<CheckPointData>))]
[JsonSerializable(typeof(DataArray<ParameterData>))]
[JsonSerializable(typeof(DataArray<ShopData>))]
[JsonSerializable(typeof(DataArray<LoginPackData>))]
[JsonSerializable(typeof(DataArray<PackageData>))]
[JsonSerializable(typeof(DataArray<TaskData>))]
[JsonSerializable(typeof(DataArray<ItemData>))]
[JsonSerializable(typeof(DataArray<ShopSortData>))]
[JsonSerializable(typeof(DataArray<LevelDropData>))]
[JsonSerializable(typeof(DataArray<AchieveMentData>))]
[JsonSerializable(typeof(DataArray<SkillPropData>))]
[JsonSerializable(typeof(CConfigArray))]
[JsonSerializable(typeof(GameSettings))]
internal sealed partial class StartJson : JsonSerializerContext;
