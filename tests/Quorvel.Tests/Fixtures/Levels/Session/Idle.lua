-- Waits for nothing and never ends.
local f = cmdFactory
f:WaitSecs(1000):Execute()
