-- What each line of chat takes, in bytes of its text as the database stores it, and each clan's sum of its lines, which a
-- line changes in its own transaction; the server's storage bound counts these beside the accounts' objects.
ALTER TABLE messages ADD COLUMN bytes BIGINT NOT NULL DEFAULT 0;
UPDATE messages SET bytes = OCTET_LENGTH(id) + OCTET_LENGTH(sender_id) + OCTET_LENGTH(username) + OCTET_LENGTH(content)
  + OCTET_LENGTH(create_time) + OCTET_LENGTH(update_time);

ALTER TABLE clans ADD COLUMN chat_bytes BIGINT NOT NULL DEFAULT 0;
UPDATE clans SET chat_bytes = (SELECT COALESCE(SUM(bytes), 0) FROM messages WHERE clan_id = clans.id);
