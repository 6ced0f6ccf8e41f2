using System.Text.Json;
using System.Text.Json.Serialization;
using Quorrel.DevServer.Accounts;
using Quorrel.DevServer.Game.Realm;
using Quorrel.DevServer.Game.Services;

namespace Quorrel.DevServer;

/// <summary>Reads and writes the files of the server's state without reflection.</summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web, WriteIndented = true)]
[JsonSerializable(typeof(List<Account>))]
[JsonSerializable(typeof(TreasuryState))]
[JsonSerializable(typeof(List<Plot>))]
internal sealed partial class StateJson : JsonSerializerContext;
