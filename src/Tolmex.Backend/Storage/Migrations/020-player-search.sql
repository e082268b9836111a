-- Player search looks names up in an index of every three letters in a row of their keys, rather than reading each
-- player. The index holds a copy of the key under the player's row id, and the triggers keep it with the players; a search
-- still checks each match against the player's own key.
CREATE VIRTUAL TABLE player_names USING fts5 (name_key, tokenize = 'trigram');
INSERT INTO player_names (rowid, name_key) SELECT rowid, name_key FROM players;

CREATE TRIGGER player_names_on_insert AFTER INSERT ON players BEGIN
    INSERT INTO player_names (rowid, name_key) VALUES (new.rowid, new.name_key);
END;

CREATE TRIGGER player_names_on_rename AFTER UPDATE OF name_key ON players WHEN old.name_key IS NOT new.name_key BEGIN
    UPDATE player_names SET name_key = new.name_key WHERE rowid = old.rowid;
END;

CREATE TRIGGER player_names_on_delete AFTER DELETE ON players BEGIN
    DELETE FROM player_names WHERE rowid = old.rowid;
END;
