-- The cloud copy's wallet record once carried the player's password in the clear. The server empties the field in every
-- record that holds one; nothing in the schema changes.
SELECT 1;
