namespace Ludo.Server.Storage.Schema;

/// <summary>Every schema step in order. A step is never edited once released: a change is a new step at the end.</summary>
public static class SchemaMigrations
{
    /// <summary>The steps, oldest first; versions count up from 1 without gaps.</summary>
    public static readonly IReadOnlyList<Migration> All =
    [
        new(1, "accounts, tokens, friendships, players, purchases, escrows and the VIP board", """
            CREATE TABLE social_accounts (
                social_id     TEXT PRIMARY KEY,
                display_name  TEXT NOT NULL,
                name_key      TEXT NOT NULL UNIQUE,
                password_hash BLOB NOT NULL,
                salt          BLOB NOT NULL,
                iterations    INTEGER NOT NULL CHECK (iterations > 0)
            );
            CREATE TABLE access_tokens (
                token_hash BLOB PRIMARY KEY,
                social_id  TEXT NOT NULL REFERENCES social_accounts (social_id),
                expires_ms INTEGER NOT NULL
            );
            CREATE INDEX access_tokens_by_expiry ON access_tokens (expires_ms);
            CREATE TABLE friendships (
                social_id TEXT NOT NULL REFERENCES social_accounts (social_id),
                friend_id TEXT NOT NULL REFERENCES social_accounts (social_id),
                PRIMARY KEY (social_id, friend_id)
            ) WITHOUT ROWID;
            CREATE TABLE players (
                player_id         TEXT PRIMARY KEY,
                social_id         TEXT NOT NULL UNIQUE REFERENCES social_accounts (social_id),
                display_name      TEXT NOT NULL,
                coins             INTEGER NOT NULL CHECK (coins >= 0),
                gems              INTEGER NOT NULL CHECK (gems >= 0),
                goti_in_use       INTEGER NOT NULL DEFAULT 0 CHECK (goti_in_use BETWEEN 0 AND 3),
                owns_model1       INTEGER NOT NULL DEFAULT 0,
                owns_model2       INTEGER NOT NULL DEFAULT 0,
                owns_model3       INTEGER NOT NULL DEFAULT 0,
                vip_score         INTEGER NOT NULL DEFAULT 0 CHECK (vip_score >= 0),
                vip_unscored_gems INTEGER NOT NULL DEFAULT 0 CHECK (vip_unscored_gems >= 0),
                vip_when_ms       INTEGER
            );
            CREATE INDEX players_by_vip ON players (vip_score DESC, vip_when_ms, player_id) WHERE vip_score > 0;
            CREATE TABLE purchases (
                purchase_id INTEGER PRIMARY KEY,
                player_id   TEXT NOT NULL REFERENCES players (player_id),
                gems        INTEGER NOT NULL CHECK (gems > 0),
                credited    INTEGER NOT NULL DEFAULT 0
            );
            CREATE INDEX purchases_uncredited ON purchases (player_id, gems, purchase_id) WHERE credited = 0;
            CREATE TABLE escrows (
                challenge_id TEXT PRIMARY KEY,
                state        TEXT NOT NULL CHECK (state IN ('open', 'paid', 'refunded')),
                winner_id    TEXT
            );
            CREATE INDEX escrows_open ON escrows (challenge_id) WHERE state = 'open';
            CREATE TABLE escrow_stakes (
                challenge_id TEXT NOT NULL REFERENCES escrows (challenge_id),
                player_id    TEXT NOT NULL REFERENCES players (player_id),
                amount       INTEGER NOT NULL CHECK (amount >= 0),
                PRIMARY KEY (challenge_id, player_id)
            ) WITHOUT ROWID;
            """),
    ];

    /// <summary>The version a database has once every step ran.</summary>
    public static int Latest => All[^1].Version;
}
