-- Level 25: find the 5 differences between the two pictures of the bottom of the sea.
-- Written by tools/ContentGen together with the level's pictures and world; change it there.
local f = cmdFactory
f:LoadWorld("DifferentLevel25"):Execute()

-- Every area hears every tap; only the first charges a heart for a tap outside all of them, so that a wrong
-- tap costs one heart.
local found = f:WaitAll()
found:Add(f:TouchArea("Diff1", 1.5, 1.12, 0, 0, true))
found:Add(f:TouchArea("Diff2", 2.3, 1.22, 0, 0, false))
found:Add(f:TouchArea("Diff3", 1.12, 1.12, 0, 0, false))
found:Add(f:TouchArea("Diff4", 1.12, 1.12, 0, 0, false))
found:Add(f:TouchArea("Diff5", 1.12, 1.6, 0, 0, false))

local task = f:Dialog("Task", 214)
local hideTask = f:Sequence()
hideTask:Add(f:WaitSecs(3))
hideTask:Add(f:RemoveActor("Task"))
found:Add(hideTask)

local level = f:Sequence()
level:Add(task)
level:Add(f:Run(task:SetText("Task_25")))
level:Add(f:StartPlaying())
level:Add(found)
level:Add(f:StopPlaying())
level:Add(f:CompleteLevel())
level:Execute()
