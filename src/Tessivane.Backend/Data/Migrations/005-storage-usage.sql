-- What each stored value takes, in bytes as the database stores it, and each account's share as a running sum, so that a
-- write neither adds up all that its account holds nor counts characters where bytes are stored.
ALTER TABLE objects ADD COLUMN bytes BIGINT NOT NULL DEFAULT 0;
UPDATE objects SET bytes = OCTET_LENGTH(value);

CREATE TABLE storage_usage (
  user_id TEXT PRIMARY KEY REFERENCES users (id),
  bytes BIGINT NOT NULL,
  logging_objects BIGINT NOT NULL,
  logging_bytes BIGINT NOT NULL
);

INSERT INTO storage_usage (user_id, bytes, logging_objects, logging_bytes)
SELECT user_id, SUM(bytes), COUNT(CASE WHEN collection = 'logging' THEN 1 END),
  COALESCE(SUM(CASE WHEN collection = 'logging' THEN bytes END), 0)
FROM objects WHERE user_id <> '' AND collection IN ('Game', 'services', 'reports', 'logging') GROUP BY user_id;
