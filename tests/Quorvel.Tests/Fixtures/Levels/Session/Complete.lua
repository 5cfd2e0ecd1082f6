-- Solved as soon as it starts; counts its runs in a global that outlives the level.
runs = (runs or 0) + 1
local f = cmdFactory
local level = f:Sequence()
level:Add(f:StopPlaying())
level:Add(f:CompleteLevel())
level:Execute()
