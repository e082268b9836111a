CREATE TABLE settings (
    player_id TEXT PRIMARY KEY REFERENCES players ON DELETE CASCADE,
    record    TEXT NOT NULL
) STRICT, WITHOUT ROWID;

CREATE TABLE coin_refills (
    player_id TEXT PRIMARY KEY REFERENCES players ON DELETE CASCADE,
    day       INTEGER NOT NULL -- of the last refill, in UTC days since 1970
) STRICT, WITHOUT ROWID;

CREATE TABLE waiting_bonuses (
    id        INTEGER PRIMARY KEY,
    player_id TEXT NOT NULL REFERENCES players ON DELETE CASCADE,
    record    TEXT NOT NULL
) STRICT;
CREATE INDEX waiting_bonuses_by_player ON waiting_bonuses (player_id);
