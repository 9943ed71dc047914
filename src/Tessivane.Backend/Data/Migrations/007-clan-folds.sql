-- A clan's name as a reader sees it, so that one indexed lookup finds a look-alike and the database itself refuses a second
-- clan that looks the same, even when both are founded at once. The server fills it for the clans already there.
ALTER TABLE clans ADD COLUMN name_fold TEXT;
CREATE UNIQUE INDEX clans_by_fold ON clans (name_fold);
