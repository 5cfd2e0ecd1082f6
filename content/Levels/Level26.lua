-- Level 26: tap the one of three shadows that has the bunny's own outline.
-- Written by tools/ContentGen together with the level's pictures and world; change it there.
local f = cmdFactory
f:LoadWorld("DifferentLevel26"):Execute()

local task = f:Dialog("Task")
local level = f:Sequence()
level:Add(task)
level:Add(f:Run(task:SetText("Task_26")))
level:Add(f:CreateActor("ShortEars", "L26_ShortEars"))
level:Add(f:SetPosition("ShortEars", "ShortEars", 0, 0, 0))
level:Add(f:AllowInput("ShortEars", true))
level:Add(f:CreateActor("NoTail", "L26_NoTail"))
level:Add(f:SetPosition("NoTail", "NoTail", 0, 0, 0))
level:Add(f:AllowInput("NoTail", true))
level:Add(f:CreateActor("ShadowMatch", "L26_ShadowMatch"))
level:Add(f:SetPosition("ShadowMatch", "ShadowMatch", 0, 0, 0))
level:Add(f:AllowInput("ShadowMatch", true))
level:Add(f:StartPlaying())
level:Add(f:Touch("ShadowMatch"))
level:Add(f:RemoveActor("Task"))
level:Add(f:StopPlaying())
level:Add(f:CompleteLevel())
level:Execute()
