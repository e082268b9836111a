-- Team search looks names up in an index of every three letters in a row of their keys, as player search does. Teams have
-- no row number of their own, so each is given one here, under which the index holds a copy of its key; the triggers keep
-- both with the teams, and a search still checks each match against the team's own key.
CREATE TABLE team_rows (
    row     INTEGER PRIMARY KEY,
    team_id TEXT NOT NULL UNIQUE
) STRICT;
CREATE VIRTUAL TABLE team_names USING fts5 (name_key, tokenize = 'trigram');
INSERT INTO team_rows (team_id) SELECT id FROM teams ORDER BY created_at, id;
INSERT INTO team_names (rowid, name_key) SELECT row, name_key FROM team_rows JOIN teams ON teams.id = team_rows.team_id;

CREATE TRIGGER team_names_on_insert AFTER INSERT ON teams BEGIN
    INSERT INTO team_rows (team_id) VALUES (new.id);
    INSERT INTO team_names (rowid, name_key) SELECT row, new.name_key FROM team_rows WHERE team_id = new.id;
END;

CREATE TRIGGER team_names_on_rename AFTER UPDATE OF name_key ON teams WHEN old.name_key IS NOT new.name_key BEGIN
    UPDATE team_names SET name_key = new.name_key WHERE rowid = (SELECT row FROM team_rows WHERE team_id = old.id);
END;

CREATE TRIGGER team_names_on_delete AFTER DELETE ON teams BEGIN
    DELETE FROM team_names WHERE rowid = (SELECT row FROM team_rows WHERE team_id = old.id);
    DELETE FROM team_rows WHERE team_id = old.id;
END;

-- The leading teams, which an empty search lists, without reading every team that has no score yet.
CREATE INDEX teams_by_score_and_age ON teams (task_score DESC, created_at);
