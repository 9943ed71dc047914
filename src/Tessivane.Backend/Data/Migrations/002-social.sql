CREATE TABLE clans (
  id TEXT PRIMARY KEY,
  name TEXT NOT NULL,
  name_key TEXT NOT NULL UNIQUE,
  description TEXT NOT NULL,
  avatar_url TEXT NOT NULL,
  lang_tag TEXT NOT NULL,
  is_open BOOLEAN NOT NULL,
  max_count INTEGER NOT NULL,
  required_level INTEGER NOT NULL DEFAULT 0,
  level INTEGER NOT NULL DEFAULT 1,
  creator_id TEXT NOT NULL REFERENCES users (id)
);

-- seq orders a clan's members and user_seq a player's clans. counted_level is how far the weekly board has counted the
-- member; week_gain is what they gained in the week that began at week_at, which is 0 until their first report.
CREATE TABLE members (
  clan_id TEXT NOT NULL REFERENCES clans (id) ON DELETE CASCADE,
  user_id TEXT NOT NULL REFERENCES users (id),
  state INTEGER NOT NULL,
  seq INTEGER NOT NULL,
  user_seq INTEGER NOT NULL,
  counted_level INTEGER NOT NULL,
  week_at BIGINT NOT NULL DEFAULT 0,
  week_gain INTEGER NOT NULL DEFAULT 0,
  PRIMARY KEY (clan_id, user_id)
);
CREATE INDEX members_by_user ON members (user_id);

CREATE TABLE messages (
  id TEXT PRIMARY KEY,
  clan_id TEXT NOT NULL REFERENCES clans (id) ON DELETE CASCADE,
  seq BIGINT NOT NULL,
  code INTEGER NOT NULL,
  sender_id TEXT NOT NULL REFERENCES users (id),
  username TEXT NOT NULL,
  content TEXT NOT NULL,
  create_time TEXT NOT NULL,
  update_time TEXT NOT NULL,
  UNIQUE (clan_id, seq)
);

CREATE TABLE notifications (
  id TEXT PRIMARY KEY,
  user_id TEXT NOT NULL REFERENCES users (id),
  seq BIGINT NOT NULL,
  code INTEGER NOT NULL,
  subject TEXT NOT NULL,
  content TEXT NOT NULL,
  sender_id TEXT NOT NULL,
  create_time TEXT NOT NULL
);
CREATE INDEX notifications_by_user ON notifications (user_id, seq);

-- Two rows to a friendship, one as each side sees it.
CREATE TABLE friends (
  user_id TEXT NOT NULL REFERENCES users (id),
  friend_id TEXT NOT NULL REFERENCES users (id),
  state INTEGER NOT NULL,
  update_time TEXT NOT NULL,
  PRIMARY KEY (user_id, friend_id)
);
