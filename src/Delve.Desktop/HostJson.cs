using System.Text.Json.Serialization;

namespace Delve.Desktop;

/// <summary>
/// The shipped files the host reads as JSON, with readers made at build time: the start reads them
/// before the window is up, and reflection would first have to learn every type.
/// </summary>
[JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true)]
[JsonSerializable(typeof(AtlasFile))]
[JsonSerializable(typeof(SoundManifest))]
internal sealed partial class HostJson : JsonSerializerContext { }
