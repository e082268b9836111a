-- Each player's hunt of each treasure, the unopened chests included; they never leave the server before the hunt ends.
CREATE TABLE treasure_hunts (
    player_id   TEXT NOT NULL REFERENCES players ON DELETE CASCADE,
    treasure_id TEXT NOT NULL,
    record      TEXT NOT NULL, -- the Treasure as JSON
    PRIMARY KEY (player_id, treasure_id)
) STRICT, WITHOUT ROWID;
