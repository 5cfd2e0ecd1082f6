-- Level 30: tap the one of three shadows that has the bunny's own outline.
-- Written by tools/ContentGen together with the level's pictures and world; change it there.
local f = cmdFactory
f:LoadWorld("DifferentLevel30"):Execute()

<<<<<<< HEAD
=======
-- Every area hears every tap; only the first charges a heart for a tap outside all of them, so that a wrong
-- tap costs one heart.
local found = f:WaitAll()
found:Add(f:TouchArea("Diff1", 1.24, 1.12, 0, 0, true))
found:Add(f:TouchArea("Diff2", 1.4, 1.12, 0, 0, false))
found:Add(f:TouchArea("Diff3", 1.12, 1.12, 0, 0, false))
found:Add(f:TouchArea("Diff4", 1.16, 1.12, 0, 0, false))
found:Add(f:TouchArea("Diff5", 1.12, 1.12, 0, 0, false))

>>>>>>> main
local task = f:Dialog("Task")
local level = f:Sequence()
level:Add(task)
level:Add(f:Run(task:SetText("Task_30")))
level:Add(f:CreateActor("ShortEars", "L30_ShortEars"))
level:Add(f:SetPosition("ShortEars", "ShortEars", 0, 0, 0))
level:Add(f:AllowInput("ShortEars", true))
level:Add(f:CreateActor("NoTail", "L30_NoTail"))
level:Add(f:SetPosition("NoTail", "NoTail", 0, 0, 0))
level:Add(f:AllowInput("NoTail", true))
level:Add(f:CreateActor("ShadowMatch", "L30_ShadowMatch"))
level:Add(f:SetPosition("ShadowMatch", "ShadowMatch", 0, 0, 0))
level:Add(f:AllowInput("ShadowMatch", true))
level:Add(f:StartPlaying())
level:Add(f:Touch("ShadowMatch"))
level:Add(f:StopPlaying())
level:Add(f:CompleteLevel())
level:Execute()
local hideTask = f:Sequence()
hideTask:Add(f:WaitSecs(3))
hideTask:Add(f:RemoveActor("Task"))
hideTask:Execute()
