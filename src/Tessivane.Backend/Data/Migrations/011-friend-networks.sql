-- The network that a friend request came from, so that one network holds only a few of a player's waiting requests. Requests
-- made before it have none, and count for no network. Waiting requests (states 1 and 2) expire, and are found by their time.
ALTER TABLE friends ADD COLUMN network TEXT NOT NULL DEFAULT '';
CREATE INDEX friends_waiting ON friends (update_time) WHERE state IN (1, 2);
