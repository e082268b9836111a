-- Who declined whose friend request, and until when that sender may not ask again, so that a stranger's flood of requests,
-- once declined, cannot fill the list again at once.
CREATE TABLE declined_friends (
    player_id TEXT NOT NULL REFERENCES players ON DELETE CASCADE,
    from_id   TEXT NOT NULL REFERENCES players ON DELETE CASCADE,
    until     INTEGER NOT NULL,
    PRIMARY KEY (player_id, from_id)
) STRICT, WITHOUT ROWID;
CREATE INDEX declined_friends_by_time ON declined_friends (until);
