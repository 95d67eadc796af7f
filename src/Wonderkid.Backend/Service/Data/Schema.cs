/*
 * Holds the SQL that brings a SQLite file to the layout the service's queries expect. Script makes
 * whatever tables and indexes are missing, and Upgrade then adds the columns that an accounts
 * table made earlier may lack, since CREATE TABLE IF NOT EXISTS leaves an existing table as it is.
 * Upgrade therefore has to run after Script, as it needs the accounts table to be there. Both can
 * be run again on a complete file without changing it.
 */
namespace Wonderkid.Backend.Service.Data;

/// <summary>
/// The tables. Times are UTC ticks, days UTC days since 0001 and hours UTC hours since 0001; login ids, tickets and
/// passwords are kept as hashes only. A file of an older service gets the tables that it lacks when it is opened.
/// </summary>
static class Schema
{
    public const string Script = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        BEGIN IMMEDIATE;
        CREATE TABLE IF NOT EXISTS accounts (
            id TEXT PRIMARY KEY, title TEXT NOT NULL, login_hash TEXT NOT NULL, created INTEGER NOT NULL,
            display_name TEXT, avatar TEXT, username TEXT, email TEXT, password_hash TEXT, username_key TEXT,
            made_from TEXT, UNIQUE (title, login_hash));
        CREATE TABLE IF NOT EXISTS tickets (hash TEXT PRIMARY KEY, player TEXT NOT NULL, expires INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS ticket_ends ON tickets (expires);
        CREATE TABLE IF NOT EXISTS tags (tag TEXT PRIMARY KEY);
        CREATE TABLE IF NOT EXISTS handed_tags (tag TEXT PRIMARY KEY, login_hash TEXT);
        CREATE TABLE IF NOT EXISTS look_alikes (fingerprint TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS user_data (player TEXT, key TEXT, value TEXT NOT NULL, PRIMARY KEY (player, key));
        CREATE TABLE IF NOT EXISTS statistics (player TEXT, name TEXT, value INTEGER, PRIMARY KEY (player, name));
        CREATE TABLE IF NOT EXISTS weeks (version INTEGER PRIMARY KEY);
        CREATE TABLE IF NOT EXISTS week_ends (
            week INTEGER PRIMARY KEY, ended INTEGER NOT NULL, step INTEGER NOT NULL, done_to INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS league_moves (player TEXT PRIMARY KEY, league TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS next_week_goals (title TEXT NOT NULL, player TEXT NOT NULL, goals INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS scores (
            arrival INTEGER PRIMARY KEY AUTOINCREMENT, title TEXT, league TEXT, version INTEGER, player TEXT,
            goals INTEGER NOT NULL, UNIQUE (player, league, version));
        CREATE INDEX IF NOT EXISTS boards ON scores (title, league, version, goals DESC, arrival);
        -- Raised by each kept change to the places of the boards that the server keeps beside the file.
        CREATE TABLE IF NOT EXISTS board_changes (number INTEGER NOT NULL);
        INSERT INTO board_changes SELECT 0 WHERE NOT EXISTS (SELECT 1 FROM board_changes);
        CREATE TABLE IF NOT EXISTS friends (player TEXT, friend TEXT, PRIMARY KEY (player, friend));
        CREATE TABLE IF NOT EXISTS likes (giver TEXT, receiver TEXT, PRIMARY KEY (giver, receiver));
        CREATE TABLE IF NOT EXISTS views (viewer TEXT, viewed TEXT, day INTEGER NOT NULL, PRIMARY KEY (viewer, viewed));
        CREATE TABLE IF NOT EXISTS goal_posts (
            player TEXT NOT NULL, id TEXT NOT NULL, week INTEGER NOT NULL, PRIMARY KEY (player, id));
        CREATE TABLE IF NOT EXISTS ending_totals (player TEXT PRIMARY KEY, total INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS goal_budgets (player TEXT PRIMARY KEY, full_at INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS balances (player TEXT, currency TEXT, amount INTEGER, PRIMARY KEY (player, currency));
        CREATE TABLE IF NOT EXISTS used_codes (player TEXT, code TEXT, PRIMARY KEY (player, code));
        CREATE TABLE IF NOT EXISTS title_events (player TEXT, name TEXT, count INTEGER, PRIMARY KEY (player, name));
        CREATE TABLE IF NOT EXISTS backups (player TEXT PRIMARY KEY, zip BLOB NOT NULL);
        CREATE TABLE IF NOT EXISTS growth (
            network TEXT, hour INTEGER, bytes INTEGER NOT NULL, PRIMARY KEY (network, hour)) WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS growth_hours ON growth (hour);
        COMMIT;
        """;

    /// <summary>What a file of an earlier server lacks, added to it; all that it held stays as it was.</summary>
    public static void Upgrade(Database db)
    {
        // Asked first because SQLite has no ADD COLUMN IF NOT EXISTS, and adding a column twice is
        // an error. Accounts already in the file get null here.
        if (!db.Any($"SELECT 1 FROM pragma_table_info('accounts') WHERE name = 'username_key'"))
            db.Execute($"ALTER TABLE accounts ADD COLUMN username_key TEXT");
        // Made here and not in Script, because on a file whose accounts table lacks username_key
        // the index would name an unknown column and fail the whole script. It is not unique, so
        // it does not itself keep two accounts from sharing a key.
        db.Execute($"CREATE INDEX IF NOT EXISTS usernames ON accounts (title, username_key)");
        // Where each account was made is known from here on; of those made before, it is not.
        if (!db.Any($"SELECT 1 FROM pragma_table_info('accounts') WHERE name = 'made_from'"))
            db.Execute($"ALTER TABLE accounts ADD COLUMN made_from TEXT");
    }
}
