using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ringfall.Game.PlayerData;

/// <summary>
/// The settings file's reader and writer, made when the game is compiled: the shipped builds emit no code at run
/// time. The file is written with "\n" line ends on every platform, so the same settings give the same bytes.
/// </summary>
[JsonSourceGenerationOptions(
    WriteIndented = true,
    NewLine = "\n",
    AllowTrailingCommas = true,
    ReadCommentHandling = JsonCommentHandling.Skip)]
[JsonSerializable(typeof(GameSettings))]
internal sealed partial class SettingsJson : JsonSerializerContext;
