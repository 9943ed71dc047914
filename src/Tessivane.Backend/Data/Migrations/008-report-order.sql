-- The order in which an account's exception reports were written, 1 for its first, so that the oldest make room for new ones.
ALTER TABLE objects ADD COLUMN written_seq BIGINT NOT NULL DEFAULT 0;
