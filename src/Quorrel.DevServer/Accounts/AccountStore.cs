using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorrel.DevServer.Accounts;

/// <summary>Issues accounts, recognises them by their auth key and keeps them in a file.</summary>
internal sealed partial class AccountStore(string path)
{
    private const long FirstUserId = 1001;
    private const int KeyLength = 32;

    private static readonly string[] Names = ["Alder", "Briar", "Cedar", "Hazel", "Juniper", "Linden", "Rowan"];

    private readonly Lock gate = new();
    private readonly List<Account> accounts = Load(path);

    /// <summary>The account that the key belongs to, or null.</summary>
    public Account? Recognise(string? authKey)
    {
        string digest = DigestOf(authKey ?? "");
        lock (gate)
        {
            return accounts.Find(account => account.KeyDigest == digest);
        }
    }

    public bool Contains(long userId)
    {
        lock (gate)
        {
            return accounts.Exists(account => account.UserId == userId);
        }
    }

    /// <summary>Opens a new account and hands out its key, which can't be had again.</summary>
    public Account Issue(out string authKey)
    {
        authKey = RandomNumberGenerator.GetHexString(KeyLength, lowercase: true);
        lock (gate)
        {
            string name = Names[accounts.Count % Names.Length];
            var account = new Account(FirstUserId + accounts.Count, name, DigestOf(authKey));
            accounts.Add(account);
            Save();
            return account;
        }
    }

    private static string DigestOf(string authKey) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(authKey)));

    private static List<Account> Load(string path)
    {
        try
        {
            string text = File.Exists(path) ? File.ReadAllText(path) : "[]";
            return JsonSerializer.Deserialize(text, Json.Default.ListAccount) ?? [];
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{path} is damaged; delete it to begin with new accounts.", error);
        }
    }

    private void Save()
    {
        string draft = path + ".new";
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(draft, JsonSerializer.SerializeToUtf8Bytes(accounts, Json.Default.ListAccount));
        File.Move(draft, path, overwrite: true);
    }

    /// <summary>Reads and writes the accounts' file without reflection.</summary>
    [JsonSourceGenerationOptions(JsonSerializerDefaults.Web, WriteIndented = true)]
    [JsonSerializable(typeof(List<Account>))]
    private sealed partial class Json : JsonSerializerContext;
}
