CREATE TABLE teams (
    id         TEXT PRIMARY KEY,
    name_key   TEXT NOT NULL UNIQUE, -- the name as it is compared, as for players
    record     TEXT NOT NULL,        -- the Team as JSON, without members, requests and scores
    task_score INTEGER NOT NULL DEFAULT 0,
    created_at INTEGER NOT NULL
) STRICT, WITHOUT ROWID;
CREATE INDEX teams_by_task_score ON teams (task_score DESC);

CREATE TABLE team_members (
    player_id TEXT PRIMARY KEY REFERENCES players ON DELETE CASCADE,
    team_id   TEXT NOT NULL REFERENCES teams ON DELETE CASCADE,
    role      INTEGER NOT NULL,
    joined_at INTEGER NOT NULL
) STRICT, WITHOUT ROWID;
CREATE INDEX team_members_by_team ON team_members (team_id, joined_at);

CREATE TABLE team_requests (
    team_id   TEXT NOT NULL REFERENCES teams ON DELETE CASCADE,
    player_id TEXT NOT NULL REFERENCES players ON DELETE CASCADE,
    at        INTEGER NOT NULL,
    PRIMARY KEY (team_id, player_id)
) STRICT, WITHOUT ROWID;
CREATE INDEX team_requests_by_player ON team_requests (player_id);

-- Two rows for each friendship, one from each side, so that a list is one range.
CREATE TABLE friends (
    player_id  TEXT NOT NULL REFERENCES players ON DELETE CASCADE,
    friend_id  TEXT NOT NULL REFERENCES players ON DELETE CASCADE,
    created_at INTEGER NOT NULL,
    PRIMARY KEY (player_id, friend_id)
) STRICT, WITHOUT ROWID;
CREATE UNIQUE INDEX friends_by_time ON friends (player_id, created_at);

CREATE TABLE friend_requests (
    from_id    TEXT NOT NULL REFERENCES players ON DELETE CASCADE,
    to_id      TEXT NOT NULL REFERENCES players ON DELETE CASCADE,
    created_at INTEGER NOT NULL,
    PRIMARY KEY (from_id, to_id)
) STRICT, WITHOUT ROWID;
CREATE UNIQUE INDEX friend_requests_by_time ON friend_requests (to_id, created_at);

-- The last chat lines of each player, for the rate limit.
CREATE TABLE chat_sends (
    player_id TEXT PRIMARY KEY REFERENCES players ON DELETE CASCADE,
    at        INTEGER NOT NULL,
    burst     INTEGER NOT NULL
) STRICT, WITHOUT ROWID;
