-- A database as the previous version of the server wrote it: its schema, and one player who is owed a packet.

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
  UNIQUE (player, type, step)
) STRICT;
CREATE INDEX packets_by_day ON packets (player, received_day, type, saved);

PRAGMA user_version = 1;

-- The player was granted two packets on the morning of the day on which the tests' clock starts. The first was
-- received; the second was credited, and then the game stopped before it was received.
INSERT INTO accounts (id, visitor_on, name, source, balance, created_at)
VALUES ('100001', 'device', '游客100001', '', 500, 1801872000000);
INSERT INTO sessions (device, account) VALUES ('device', '100001');
INSERT INTO players (id, save) VALUES ('100001', '{"Id":"100001","Hints":3,"LoginDay":20855}');
INSERT INTO ledger (id, account, request_id, task, amount, balance, at, day) VALUES
  (1, '100001', 'received', 'flyredbag', 200, 200, 1801872600000, 20855),
  (2, '100001', 'owed', 'flyredbag', 300, 500, 1801873200000, 20855);
INSERT INTO packets (id, player, type, step, amount, granted_at, received_day, saved) VALUES
  (1, '100001', 6, NULL, 200, 1801872500000, 20855, 40),
  (2, '100001', 6, NULL, 300, 1801873100000, NULL, 0);
