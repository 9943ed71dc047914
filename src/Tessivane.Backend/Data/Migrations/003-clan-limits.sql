-- What a player may do next with clans. The player's own stored record says the same for the game's pages, but the player
-- can write that one. leaves counts the leaves of leave_day (days since 1970, UTC); lives_at is the last request for lives;
-- chat_due_ms is when the player's next line of chat is due, in Unix milliseconds.
CREATE TABLE clan_limits (
  user_id TEXT PRIMARY KEY REFERENCES users (id),
  leave_day BIGINT NOT NULL DEFAULT 0,
  leaves INTEGER NOT NULL DEFAULT 0,
  lives_at BIGINT NOT NULL DEFAULT 0,
  chat_due_ms BIGINT NOT NULL DEFAULT 0
);

-- A player whom a leader removed may not join that clan again until ends_at.
CREATE TABLE clan_bans (
  user_id TEXT NOT NULL REFERENCES users (id),
  clan_id TEXT NOT NULL,
  ends_at BIGINT NOT NULL,
  PRIMARY KEY (user_id, clan_id)
);
