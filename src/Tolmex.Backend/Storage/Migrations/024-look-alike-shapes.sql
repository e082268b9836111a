-- Names are keyed anew now that strokes, circles and small capitals read as the Latin letters they look like, a dot above
-- an i as its own, and blank characters as nothing. As before, where two stored names turn out to be one, the older takes
-- the new key and the other keeps the key it has until it is renamed.
CREATE TEMP TABLE player_keys AS SELECT rowid AS at, id, look_alike_key(record ->> '$.name') AS key FROM players;
CREATE INDEX player_keys_by_key ON player_keys (key, at);
CREATE TEMP TABLE new_player_keys AS
SELECT id, key FROM player_keys AS later
WHERE NOT EXISTS (SELECT 1 FROM player_keys AS older WHERE older.key = later.key AND older.at < later.at);
UPDATE OR IGNORE players SET name_key = (SELECT key FROM new_player_keys WHERE new_player_keys.id = players.id)
WHERE id IN (SELECT id FROM new_player_keys);
UPDATE OR IGNORE players SET name_key = (SELECT key FROM new_player_keys WHERE new_player_keys.id = players.id)
WHERE id IN (SELECT id FROM new_player_keys);
DROP TABLE new_player_keys;
DROP TABLE player_keys;

CREATE TEMP TABLE team_keys AS SELECT id, look_alike_key(record ->> '$.name') AS key, created_at FROM teams;
CREATE INDEX team_keys_by_key ON team_keys (key, created_at, id);
CREATE TEMP TABLE new_team_keys AS
SELECT id, key FROM team_keys AS later
WHERE NOT EXISTS (
    SELECT 1 FROM team_keys AS older
    WHERE older.key = later.key AND (older.created_at, older.id) < (later.created_at, later.id));
UPDATE OR IGNORE teams SET name_key = (SELECT key FROM new_team_keys WHERE new_team_keys.id = teams.id)
WHERE id IN (SELECT id FROM new_team_keys);
UPDATE OR IGNORE teams SET name_key = (SELECT key FROM new_team_keys WHERE new_team_keys.id = teams.id)
WHERE id IN (SELECT id FROM new_team_keys);
DROP TABLE new_team_keys;
DROP TABLE team_keys;
