-- Each member's battle against the team's boss of one day, shoe included.
CREATE TABLE battles (
    team_id   TEXT NOT NULL REFERENCES teams ON DELETE CASCADE,
    date_id   TEXT NOT NULL,
    player_id TEXT NOT NULL REFERENCES players ON DELETE CASCADE,
    record    TEXT NOT NULL, -- the BSGame as JSON
    PRIMARY KEY (team_id, date_id, player_id)
) STRICT, WITHOUT ROWID;
