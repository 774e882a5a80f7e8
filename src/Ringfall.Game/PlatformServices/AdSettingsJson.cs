using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ringfall.Game.PlatformServices;

/// <summary>
/// The advert settings file's reader and writer, made when the game is compiled: the shipped builds emit no code at
/// run time. The file is written with "\n" line ends on every platform.
/// </summary>
[JsonSourceGenerationOptions(
    WriteIndented = true,
    NewLine = "\n",
    AllowTrailingCommas = true,
    ReadCommentHandling = JsonCommentHandling.Skip)]
[JsonSerializable(typeof(AdSettings))]
internal sealed partial class AdSettingsJson : JsonSerializerContext;
