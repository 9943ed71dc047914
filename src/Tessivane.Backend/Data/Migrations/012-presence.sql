-- When the server that holds an account's socket last said that the socket is open, in Unix seconds. A mark that no server
-- renews, as after its server was killed, expires.
ALTER TABLE users ADD COLUMN seen_at BIGINT NOT NULL DEFAULT 0;
CREATE INDEX users_online ON users (seen_at) WHERE socket_id IS NOT NULL;
