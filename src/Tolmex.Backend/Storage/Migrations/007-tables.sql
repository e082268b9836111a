CREATE TABLE jackpots (
    game   TEXT PRIMARY KEY,
    amount INTEGER NOT NULL CHECK (amount >= 0)
) STRICT, WITHOUT ROWID;

CREATE TABLE cups (
    player_id TEXT NOT NULL REFERENCES players ON DELETE CASCADE,
    game      TEXT NOT NULL,
    city      INTEGER NOT NULL, -- the stake level; 15 counts tournaments won
    count     INTEGER NOT NULL,
    PRIMARY KEY (player_id, game, city)
) STRICT, WITHOUT ROWID;
CREATE INDEX cups_by_count ON cups (game, city, count DESC);

CREATE TABLE trophy_scores (
    player_id TEXT NOT NULL REFERENCES players ON DELETE CASCADE,
    game      TEXT NOT NULL,
    score     INTEGER NOT NULL,
    PRIMARY KEY (player_id, game)
) STRICT, WITHOUT ROWID;
CREATE INDEX trophy_scores_by_score ON trophy_scores (game, score DESC);

-- One row for each human at the end of a table's cycle, kept for thirty days.
CREATE TABLE table_results (
    id        INTEGER PRIMARY KEY,
    player_id TEXT NOT NULL REFERENCES players ON DELETE CASCADE,
    game      TEXT NOT NULL,
    city      INTEGER NOT NULL,
    result    INTEGER NOT NULL, -- won or lost over the cycle
    balance   INTEGER NOT NULL, -- at the table, when it ended
    at        INTEGER NOT NULL
) STRICT;
-- A leaderboard walks one of these two from the top, skipping old rows and players that it already has.
CREATE INDEX table_results_by_result ON table_results (game, city, result DESC, at, player_id);
CREATE INDEX table_results_by_balance ON table_results (game, city, balance DESC, at, player_id);
CREATE INDEX table_results_by_age ON table_results (at);
CREATE INDEX table_results_by_player ON table_results (player_id);
