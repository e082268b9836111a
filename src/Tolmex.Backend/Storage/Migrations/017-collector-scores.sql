-- Each collector's jewel score, kept in step with the jewels by triggers so that the collectors' ranking is one range of an
-- index. A jewel of the first hunt (0 to 11) counts 1, one of the second 5.
CREATE TABLE collector_scores (
    player_id TEXT PRIMARY KEY REFERENCES players ON DELETE CASCADE,
    score     INTEGER NOT NULL
) STRICT, WITHOUT ROWID;
CREATE INDEX collector_scores_by_score ON collector_scores (score DESC, player_id);

INSERT INTO collector_scores
SELECT player_id, sum(CASE WHEN jewel < 12 THEN 1 ELSE 5 END) FROM jewels GROUP BY player_id;

CREATE TRIGGER collector_scores_on_jewel_added AFTER INSERT ON jewels BEGIN
    INSERT INTO collector_scores VALUES (NEW.player_id, CASE WHEN NEW.jewel < 12 THEN 1 ELSE 5 END)
    ON CONFLICT DO UPDATE SET score = score + excluded.score;
END;

CREATE TRIGGER collector_scores_on_jewel_removed AFTER DELETE ON jewels BEGIN
    UPDATE collector_scores SET score = score - CASE WHEN OLD.jewel < 12 THEN 1 ELSE 5 END WHERE player_id = OLD.player_id;
END;
