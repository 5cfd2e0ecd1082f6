-- A test level: a code typed on three buttons, then two coins paid at a till, then the level is complete.
-- `answers` hands out the commands that stand in for taps on the buttons and coins.
local f = cmdFactory
refused = 0

local code = f:Quiz()
    :AddAnswerChild("3", answers:Get("three"))
    :AddAnswerChild("1", answers:Get("one"))
    :AddAnswerChild("2", answers:Get("two"))
    :AddCorrectAnswer("312")

local coins = f:Quiz()
    :AddNumber(2, answers:Get("coin2"))
    :AddNumber(5, answers:Get("coin5"))
    :AddCorrectNumber(7, answers:Get("till"))
    :AddTrue(f:Run(function() paid = true end))
    :AddFalse(f:Run(function() refused = refused + 1 end))

f:Sequence():Add(code):Add(coins):Add(f:CompleteLevel()):Execute()
