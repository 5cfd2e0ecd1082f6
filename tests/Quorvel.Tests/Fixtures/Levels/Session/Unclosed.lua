-- A script that does not compile: the call on line 3 is never closed.
local f = cmdFactory
f:WaitSecs(1
