using System.Security.Cryptography;
using System.Text;

namespace Roadstead.Server;

/// <summary>What the account screen may know of the player behind a platform account.</summary>
internal sealed record AccountSummary(long Id, int CastleLevel, long LastLogin);

/// <summary>The accounts in the database and the platform accounts bound to them. An account's id is the player's user id.</summary>
internal sealed class Accounts(Database database)
{
    /// <summary>A guest id is all it takes to log in, so only its digest is kept.</summary>
    public long FindOrCreateGuest(string guestId) => database.InTransaction(() =>
    {
        var digest = SHA256.HashData(Encoding.UTF8.GetBytes(guestId));
        database.Execute("INSERT OR IGNORE INTO accounts (guest_digest) VALUES ($1)", digest);
        return database.Query("SELECT id FROM accounts WHERE guest_digest = $1", row => row.GetInt64(0), digest)[0];
    });

    public AccountSummary? FindBound(int platform, string platformAccount) => database
        .Query(
            "SELECT id, castle_level, last_login FROM accounts JOIN bindings ON account_id = id WHERE platform = $1 AND name = $2",
            row => new AccountSummary(row.GetInt64(0), row.GetInt32(1), row.GetInt64(2)),
            platform,
            platformAccount)
        .SingleOrDefault();

    public List<int> PlatformsOf(long id) =>
        database.Query("SELECT platform FROM bindings WHERE account_id = $1 ORDER BY platform", row => row.GetInt32(0), id);

    public void RecordLogin(long id, long time) => database.Execute("UPDATE accounts SET last_login = $2 WHERE id = $1", id, time);

    /// <summary>Takes the place of the account's earlier binding on that platform; false when another player has it.</summary>
    public bool Bind(long id, int platform, string platformAccount) => database.InTransaction(() =>
    {
        if (FindBound(platform, platformAccount) is { } owner)
            return owner.Id == id;

        database.Execute("INSERT OR REPLACE INTO bindings (account_id, platform, name) VALUES ($1, $2, $3)", id, platform, platformAccount);
        return true;
    });

    /// <summary>False when nothing was bound.</summary>
    public bool Unbind(long id, int platform) =>
        database.Execute("DELETE FROM bindings WHERE account_id = $1 AND platform = $2", id, platform) > 0;
}
