using System.Security.Cryptography;
using System.Text;

namespace Quorrel.DevServer.Accounts;

/// <summary>Issues accounts, recognises them by their auth key and keeps them in a file.</summary>
internal sealed class AccountStore
{
    private const long FirstUserId = 1001;
    private const int KeyLength = 32;

    private static readonly string[] Names = ["Alder", "Briar", "Cedar", "Hazel", "Juniper", "Linden", "Rowan"];

    private readonly Lock gate = new();
    private readonly StateFile<List<Account>> file;
    private readonly List<Account> accounts;

    /// <exception cref="InvalidDataException">The accounts' file is damaged.</exception>
    public AccountStore(string path)
    {
        file = new StateFile<List<Account>>(path, StateJson.Default.ListAccount);
        accounts = file.Load();
    }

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
            file.Save(accounts);
            return account;
        }
    }

    private static string DigestOf(string authKey) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(authKey)));
}
