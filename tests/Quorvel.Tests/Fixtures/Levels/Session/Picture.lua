-- Two places to find on the picture; the first charges wrong taps.
local f = cmdFactory
f:LoadWorld("picture"):Execute()
local found = f:WaitAll()
found:Add(f:TouchArea("Left", 1, 1, 0, 0, true))
found:Add(f:TouchArea("Right", 1, 1, 0, 0, false))
local level = f:Sequence()
level:Add(f:StartPlaying())
level:Add(found)
level:Add(f:StopPlaying())
level:Add(f:CompleteLevel())
level:Execute()
