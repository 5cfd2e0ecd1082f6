-- Level 19: find the 5 differences between the two pictures of a farm.
-- Written by tools/ContentGen together with the level's pictures and world; change it there.
local f = cmdFactory
f:LoadWorld("DifferentLevel19"):Execute()

-- Every area hears every tap; only the first charges a heart for a tap outside all of them, so that a wrong
-- tap costs one heart.
local found = f:WaitAll()
found:Add(f:TouchArea("Diff1", 1.68, 1.68, 0, 0, true))
found:Add(f:TouchArea("Diff2", 1.26, 3.74, 0, 0, false))
found:Add(f:TouchArea("Diff3", 2.16, 1.62, 0, 0, false))
found:Add(f:TouchArea("Diff4", 1.78, 1.33, 0, 0, false))
found:Add(f:TouchArea("Diff5", 1.86, 1.6, 0, 0, false))

local task = f:Dialog("Task", 214)
local hideTask = f:Sequence()
hideTask:Add(f:WaitSecs(3))
hideTask:Add(f:RemoveActor("Task"))
found:Add(hideTask)

local level = f:Sequence()
level:Add(task)
level:Add(f:Run(task:SetText("Task_19")))
level:Add(f:StartPlaying())
level:Add(found)
level:Add(f:StopPlaying())
level:Add(f:CompleteLevel())
level:Execute()
