CREATE TABLE nodes (
    id     INTEGER PRIMARY KEY AUTOINCREMENT, -- never reused, because it names appended children
    parent TEXT NOT NULL,
    key    TEXT NOT NULL,
    json   TEXT NOT NULL,
    UNIQUE (parent, key)
) STRICT;
