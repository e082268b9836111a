-- Who was turned down by which team, and until when that player may not ask it again, so that a crowd of requests, once
-- declined, cannot fill the team's list again at once.
CREATE TABLE declined_teams (
    team_id   TEXT NOT NULL REFERENCES teams ON DELETE CASCADE,
    player_id TEXT NOT NULL REFERENCES players ON DELETE CASCADE,
    until     INTEGER NOT NULL,
    PRIMARY KEY (team_id, player_id)
) STRICT, WITHOUT ROWID;
CREATE INDEX declined_teams_by_time ON declined_teams (until);
