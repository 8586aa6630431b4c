using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vorlane.Game.Services;

/// <summary>The settings file's reader, generated at build time.</summary>
[JsonSourceGenerationOptions(ReadCommentHandling = JsonCommentHandling.Skip, PropertyNameCaseInsensitive = true)]
[JsonSerializable(typeof(ServiceSettings))]
internal sealed partial class ServiceSettingsJson : JsonSerializerContext;
