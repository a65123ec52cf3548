-- Receipts name the credit that paid them, and the unclaimed packets get indexes of their own.
ALTER TABLE packets ADD COLUMN credit INTEGER REFERENCES ledger (id);
CREATE UNIQUE INDEX packets_by_credit ON packets (credit);
DROP INDEX packets_by_day;
CREATE INDEX packets_by_day ON packets (player, received_day, saved);
CREATE INDEX packets_by_type ON packets (player, type, received_day);
CREATE INDEX packets_unclaimed ON packets (player, granted_at) WHERE received_day IS NULL AND step IS NULL;
PRAGMA user_version = 2;
