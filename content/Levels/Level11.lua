-- Level 11: rub away the silver cover to find the present on the party table.
-- Written by tools/ContentGen together with the level's pictures and world; change it there.
local f = cmdFactory
f:LoadWorld("DifferentLevel11"):Execute()

local setup = f:Sequence()
setup:Execute()

local task = f:Dialog("Task", 214)
local level = f:Sequence()
level:Add(task)
level:Add(f:Run(task:SetText("Task_11")))
level:Add(f:StartPlaying())
level:Add(f:EraseGame("Cover", 0.6, "Gift", 3, 3, 3, 3))
level:Add(f:StopPlaying())
level:Add(f:CompleteLevel())
level:Execute()
local hideTask = f:Sequence()
hideTask:Add(f:WaitSecs(3))
hideTask:Add(f:RemoveActor("Task"))
hideTask:Execute()
