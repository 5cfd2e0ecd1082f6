-- Builds a few actors, a rig-wrapping camera actor among them, then is solved after a second.
local f = cmdFactory
f:LoadWorld("track"):Execute()
local level = f:Sequence()
level:Add(f:CreateActor("Hero"))
level:Add(f:CreateActor("Panel"))
level:Add(f:CreateActor("Cam", "Rig"))
level:Add(f:SetParent("Cam", "Hero"))
level:Add(f:WaitSecs(1))
level:Add(f:CompleteLevel())
level:Execute()
