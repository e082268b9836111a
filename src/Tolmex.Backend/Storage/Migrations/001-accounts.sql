CREATE TABLE players (
    id          TEXT PRIMARY KEY,
    name_key    TEXT NOT NULL UNIQUE, -- the name as it is compared: see PlayerSet.NameKey
    chips       INTEGER NOT NULL DEFAULT 0 CHECK (chips >= 0),
    diamonds    INTEGER NOT NULL DEFAULT 0 CHECK (diamonds >= 0),
    coins       INTEGER NOT NULL DEFAULT 0 CHECK (coins >= 0),
    last_online INTEGER NOT NULL,
    record      TEXT NOT NULL         -- the Player as JSON; for money and whereabouts the columns and Presence hold
) STRICT;

CREATE TABLE ledger (
    id        INTEGER PRIMARY KEY,
    player_id TEXT NOT NULL REFERENCES players ON DELETE CASCADE,
    currency  INTEGER NOT NULL,
    amount    INTEGER NOT NULL,
    reason    TEXT NOT NULL,
    key       TEXT,
    at        INTEGER NOT NULL,
    UNIQUE (player_id, currency, key)
) STRICT;

CREATE TABLE tokens (
    hash      TEXT PRIMARY KEY,
    player_id TEXT NOT NULL REFERENCES players ON DELETE CASCADE
) STRICT, WITHOUT ROWID;
CREATE INDEX tokens_by_player ON tokens (player_id);

CREATE TABLE identities (
    name_key    TEXT PRIMARY KEY,
    name        TEXT NOT NULL,
    salt        BLOB NOT NULL,
    iterations  INTEGER NOT NULL,
    hash        BLOB NOT NULL,
    provider_id TEXT,
    player_id   TEXT REFERENCES players ON DELETE CASCADE
) STRICT;
CREATE INDEX identities_by_player ON identities (player_id);
