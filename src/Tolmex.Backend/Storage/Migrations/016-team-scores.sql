-- Each team's score per game: the sum of its members' trophy scores, kept in step by the triggers below so that a team
-- ranking is one range of an index.
CREATE TABLE team_scores (
    team_id TEXT NOT NULL REFERENCES teams ON DELETE CASCADE,
    game    TEXT NOT NULL,
    score   INTEGER NOT NULL,
    PRIMARY KEY (team_id, game)
) STRICT, WITHOUT ROWID;
CREATE INDEX team_scores_by_score ON team_scores (game, score DESC, team_id);

INSERT INTO team_scores
SELECT m.team_id, s.game, sum(s.score) FROM team_members m JOIN trophy_scores s ON s.player_id = m.player_id
GROUP BY m.team_id, s.game;

-- Additions may create a row; removals only lower one, since the team itself may be on its way out.
CREATE TRIGGER team_scores_on_score_added AFTER INSERT ON trophy_scores BEGIN
    INSERT INTO team_scores SELECT team_id, NEW.game, NEW.score FROM team_members WHERE player_id = NEW.player_id
    ON CONFLICT DO UPDATE SET score = score + excluded.score;
END;

CREATE TRIGGER team_scores_on_score_changed AFTER UPDATE OF score ON trophy_scores BEGIN
    INSERT INTO team_scores SELECT team_id, NEW.game, NEW.score - OLD.score FROM team_members WHERE player_id = NEW.player_id
    ON CONFLICT DO UPDATE SET score = score + excluded.score;
END;

CREATE TRIGGER team_scores_on_score_removed AFTER DELETE ON trophy_scores BEGIN
    UPDATE team_scores SET score = score - OLD.score
    WHERE game = OLD.game AND team_id = (SELECT team_id FROM team_members WHERE player_id = OLD.player_id);
END;

CREATE TRIGGER team_scores_on_member_joined AFTER INSERT ON team_members BEGIN
    INSERT INTO team_scores SELECT NEW.team_id, game, score FROM trophy_scores WHERE player_id = NEW.player_id
    ON CONFLICT DO UPDATE SET score = score + excluded.score;
END;

CREATE TRIGGER team_scores_on_member_left AFTER DELETE ON team_members BEGIN
    UPDATE team_scores SET score = score - coalesce(
        (SELECT score FROM trophy_scores WHERE player_id = OLD.player_id AND game = team_scores.game), 0)
    WHERE team_id = OLD.team_id;
END;
