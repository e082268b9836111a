-- The stand-in store's own record of each purchase. A receipt names one of these rows.
CREATE TABLE store_transactions (
    id          TEXT PRIMARY KEY,
    player_id   TEXT NOT NULL REFERENCES players ON DELETE CASCADE,
    product_id  TEXT NOT NULL,
    at          INTEGER NOT NULL,
    confirmed   INTEGER NOT NULL DEFAULT 0
) STRICT, WITHOUT ROWID;
CREATE INDEX store_transactions_pending ON store_transactions (player_id, confirmed);

-- Each receipt that has been credited, so that a repeat credits nothing.
CREATE TABLE receipts (
    transaction_id TEXT PRIMARY KEY,
    player_id      TEXT NOT NULL REFERENCES players ON DELETE CASCADE,
    product_id     TEXT NOT NULL,
    diamonds       INTEGER NOT NULL,
    at             INTEGER NOT NULL
) STRICT, WITHOUT ROWID;
