-- Columns ending in _at are Unix seconds; those ending in _time are the UTC text that clients read.

CREATE TABLE server_state (
  name TEXT PRIMARY KEY,
  value TEXT NOT NULL
);

CREATE TABLE users (
  id TEXT PRIMARY KEY,
  username TEXT NOT NULL UNIQUE,
  display_name TEXT NOT NULL DEFAULT '',
  avatar_url TEXT NOT NULL DEFAULT '',
  level INTEGER NOT NULL DEFAULT 0,
  force_download BOOLEAN NOT NULL DEFAULT FALSE,
  is_qa BOOLEAN NOT NULL DEFAULT FALSE,
  socket_id TEXT,
  create_time TEXT NOT NULL
);

-- The key is an e-mail address, or the SHA-256 of a device id or custom id, since those open an account by themselves.
CREATE TABLE logins (
  kind INTEGER NOT NULL,
  key TEXT NOT NULL,
  user_id TEXT NOT NULL REFERENCES users (id),
  PRIMARY KEY (kind, key),
  UNIQUE (user_id, kind)
);

-- Each device that linked or recovered the account has a password of its own.
CREATE TABLE passwords (
  user_id TEXT NOT NULL REFERENCES users (id),
  seq INTEGER NOT NULL,
  hash TEXT NOT NULL,
  PRIMARY KEY (user_id, seq)
);

CREATE TABLE email_codes (
  email TEXT NOT NULL,
  user_id TEXT NOT NULL REFERENCES users (id),
  password_hash TEXT NOT NULL,
  tries INTEGER NOT NULL,
  confirmed BOOLEAN NOT NULL,
  expires_at BIGINT NOT NULL,
  PRIMARY KEY (email, user_id)
);

CREATE TABLE throttles (
  subject TEXT NOT NULL,
  name TEXT NOT NULL,
  used INTEGER NOT NULL,
  ends_at BIGINT NOT NULL,
  PRIMARY KEY (subject, name)
);

-- The server's own records have the empty user id.
CREATE TABLE objects (
  collection TEXT NOT NULL,
  key TEXT NOT NULL,
  user_id TEXT NOT NULL,
  value TEXT NOT NULL,
  version BIGINT NOT NULL,
  permission_read INTEGER NOT NULL,
  PRIMARY KEY (collection, key, user_id)
);

-- The server's records that an operator has set or deleted, which the content folder then no longer decides.
CREATE TABLE overridden_records (
  collection TEXT NOT NULL,
  key TEXT NOT NULL,
  PRIMARY KEY (collection, key)
);

CREATE TABLE gift_codes (
  code TEXT PRIMARY KEY,
  coins INTEGER NOT NULL,
  pack TEXT NOT NULL,
  max_uses INTEGER,
  expires_at BIGINT,
  uses INTEGER NOT NULL DEFAULT 0
);

CREATE TABLE gift_claims (
  code TEXT NOT NULL REFERENCES gift_codes (code),
  user_id TEXT NOT NULL REFERENCES users (id),
  PRIMARY KEY (code, user_id)
);
