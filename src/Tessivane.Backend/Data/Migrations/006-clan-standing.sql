-- What the list of clans to join is ordered by: how many members a clan has, and when one last joined or won a level, in Unix
-- seconds, so that clans where players are come before new empty ones.
ALTER TABLE clans ADD COLUMN member_count INTEGER NOT NULL DEFAULT 0;
ALTER TABLE clans ADD COLUMN active_at BIGINT NOT NULL DEFAULT 0;
UPDATE clans SET member_count = (SELECT COUNT(*) FROM members m WHERE m.clan_id = clans.id);
