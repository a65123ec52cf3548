-- Times are Unix milliseconds; days are counted from 1970-01-01 in UTC+8; money is in units of the cash asset.

-- The publisher platform.
CREATE TABLE accounts (
  id         TEXT PRIMARY KEY,
  visitor_on TEXT UNIQUE,  -- the device on which the account was made as a visitor's
  open_id    TEXT UNIQUE,  -- the social identity, once there is one
  name       TEXT NOT NULL,
  source     TEXT NOT NULL,
  inviter    TEXT REFERENCES accounts (id) CHECK (inviter <> id),
  balance    INTEGER NOT NULL DEFAULT 0 CHECK (balance >= 0),
  created_at INTEGER NOT NULL
) STRICT;

CREATE TABLE sessions (
  device  TEXT PRIMARY KEY,
  account TEXT REFERENCES accounts (id)  -- null after a log-out
) STRICT;

CREATE TABLE ledger (
  id         INTEGER PRIMARY KEY,
  account    TEXT NOT NULL REFERENCES accounts (id),
  request_id TEXT NOT NULL,
  task       TEXT NOT NULL,
  amount     INTEGER NOT NULL CHECK (amount <> 0),
  balance    INTEGER NOT NULL,
  at         INTEGER NOT NULL,
  day        INTEGER NOT NULL,
  UNIQUE (account, request_id)
) STRICT;
CREATE INDEX ledger_by_task ON ledger (account, task, day);
CREATE TRIGGER ledger_is_never_changed BEFORE UPDATE ON ledger BEGIN SELECT RAISE (ABORT, 'append only'); END;
CREATE TRIGGER ledger_is_never_cut BEFORE DELETE ON ledger BEGIN SELECT RAISE (ABORT, 'append only'); END;

-- The game server.
CREATE TABLE players (
  id   TEXT PRIMARY KEY,
  save TEXT NOT NULL  -- the Player record as JSON
) STRICT;

CREATE TABLE packets (
  id           INTEGER PRIMARY KEY AUTOINCREMENT,  -- an expired packet's id is never given out again
  player       TEXT NOT NULL REFERENCES players (id),
  type         INTEGER NOT NULL,
  step         INTEGER,  -- the sign-in day or growth tier of a packet that a player gets once
  amount       INTEGER NOT NULL,
  granted_at   INTEGER NOT NULL,
  received_day INTEGER,
  saved        INTEGER NOT NULL DEFAULT 0,  -- what receiving it put into the piggy bank
  credit       INTEGER REFERENCES ledger (id),  -- the credit that paid it; each pays one packet
  UNIQUE (player, type, step)
) STRICT;
CREATE UNIQUE INDEX packets_by_credit ON packets (credit);
CREATE INDEX packets_by_day ON packets (player, received_day, saved);
CREATE INDEX packets_by_type ON packets (player, type, received_day);
-- A player may leave any number unclaimed; what a command reads of them must not grow with their number.
CREATE INDEX packets_unclaimed ON packets (player, granted_at) WHERE received_day IS NULL AND step IS NULL;

PRAGMA user_version = 2;
