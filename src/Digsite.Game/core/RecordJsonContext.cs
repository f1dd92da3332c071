using System.Text.Json.Serialization;

namespace Digsite.Game;

/// <summary>
/// The JSON shapes of every record the game reads or writes, made at compile time, so a trimmed release keeps
/// what reading and writing them needs. A record read or written through <see cref="RecordJson.Options"/> must be
/// listed here.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(UserData))]
[JsonSerializable(typeof(GameData))]
[JsonSerializable(typeof(GamesProfile))]
[JsonSerializable(typeof(ReviewRecord))]
internal sealed partial class RecordJsonContext : JsonSerializerContext
{
}
