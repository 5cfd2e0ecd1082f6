-- Level 8: find the 5 differences between the two pictures of a city street.
-- Written by tools/ContentGen together with the level's pictures and world; change it there.
local f = cmdFactory
f:LoadWorld("DifferentLevel8"):Execute()

-- Every area hears every tap; only the first charges a heart for a tap outside all of them, so that a wrong
-- tap costs one heart.
local found = f:WaitAll()
found:Add(f:TouchArea("Diff1", 2.64, 1.12, 0, 0, true))
found:Add(f:TouchArea("Diff2", 4.28, 1.68, 0, 0, false))
found:Add(f:TouchArea("Diff3", 1.45, 1.12, 0, 0, false))
found:Add(f:TouchArea("Diff4", 2.43, 1.12, 0, 0, false))
found:Add(f:TouchArea("Diff5", 1.12, 1.64, 0, 0, false))

local task = f:Dialog("Task", 214)
local hideTask = f:Sequence()
hideTask:Add(f:WaitSecs(3))
hideTask:Add(f:RemoveActor("Task"))
found:Add(hideTask)

local level = f:Sequence()
level:Add(task)
level:Add(f:Run(task:SetText("Task_8")))
level:Add(f:StartPlaying())
level:Add(found)
level:Add(f:StopPlaying())
level:Add(f:CompleteLevel())
level:Execute()
