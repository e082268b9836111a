-- The current tournament of each game, as the clients read it.
CREATE TABLE tournaments (
    game   TEXT PRIMARY KEY,
    record TEXT NOT NULL -- the Tournament as JSON
) STRICT, WITHOUT ROWID;
