-- The devices that have signed in to a name, by the hash of their secret: their tries are counted apart from their address's.
CREATE TABLE known_devices (
    name_key  TEXT NOT NULL REFERENCES identities ON DELETE CASCADE ON UPDATE CASCADE,
    device    TEXT NOT NULL,
    last_used INTEGER NOT NULL,
    PRIMARY KEY (name_key, device)
) STRICT, WITHOUT ROWID;
