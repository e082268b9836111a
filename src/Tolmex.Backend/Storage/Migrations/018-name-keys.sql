-- Names are compared in their compatibility form from now on. Where two stored names turn out to be one, the name that
-- already has the new key, or else the older one, takes it; the other keeps its former key until it is renamed.
UPDATE OR IGNORE players SET name_key = name_key(record ->> '$.name');
UPDATE OR IGNORE identities SET name_key = name_key(name);

CREATE TEMP TABLE team_keys AS SELECT id, name_key(record ->> '$.name') AS key, created_at FROM teams;
CREATE INDEX team_keys_by_key ON team_keys (key, created_at, id);
UPDATE OR IGNORE teams SET name_key = (SELECT key FROM team_keys WHERE team_keys.id = teams.id)
WHERE id IN (
    SELECT id FROM team_keys AS later WHERE NOT EXISTS (
        SELECT 1 FROM team_keys AS older
        WHERE older.key = later.key AND (older.created_at, older.id) < (later.created_at, later.id)));
DROP TABLE team_keys;
