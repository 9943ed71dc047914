-- A player's objects are read by their owner alone, so none is public any more; the exception reports among them are
-- read by the QA accounts too.
UPDATE objects SET permission_read = 1 WHERE user_id <> '' AND permission_read = 2;

-- Each write adds up what its account already holds.
CREATE INDEX objects_by_owner ON objects (user_id);

-- The devices, by the SHA-256 of their ids, that have signed in to an account by e-mail or confirmed a code to recover it.
CREATE TABLE known_devices (
  user_id TEXT NOT NULL REFERENCES users (id),
  device TEXT NOT NULL,
  PRIMARY KEY (user_id, device)
);
