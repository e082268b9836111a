-- The standings of a tournament game, robots too, kept after its table has closed.
CREATE TABLE tournament_results (
    game_id   TEXT NOT NULL,
    player_id TEXT NOT NULL,
    game      TEXT NOT NULL,
    record    TEXT NOT NULL, -- the PlayerResult as JSON
    PRIMARY KEY (game_id, player_id)
) STRICT, WITHOUT ROWID;
CREATE INDEX tournament_results_by_game ON tournament_results (game, game_id);
