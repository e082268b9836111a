-- A team's boss of one UTC day.
CREATE TABLE bosses (
    team_id TEXT NOT NULL REFERENCES teams ON DELETE CASCADE,
    date_id TEXT NOT NULL,
    record  TEXT NOT NULL, -- the Boss as JSON
    PRIMARY KEY (team_id, date_id)
) STRICT, WITHOUT ROWID;

-- The lucky-draw cards that each player has drawn.
CREATE TABLE collected_cards (
    player_id TEXT NOT NULL REFERENCES players ON DELETE CASCADE,
    card      INTEGER NOT NULL,
    PRIMARY KEY (player_id, card)
) STRICT, WITHOUT ROWID;

-- The treasure-hunt jewels that each player holds.
CREATE TABLE jewels (
    player_id TEXT NOT NULL REFERENCES players ON DELETE CASCADE,
    jewel     INTEGER NOT NULL,
    PRIMARY KEY (player_id, jewel)
) STRICT, WITHOUT ROWID;
